#!/usr/bin/env bash
# Adds Diner Escape to the desktop's application menu, for this user, from wherever this folder lies.
set -euo pipefail
# The folder's name is kept whole: a command substitution would drop a line break at its end, so a slash follows it.
case $0 in */*) dir=${0%/*} ;; *) dir=. ;; esac
here=$(cd -- "$dir" && printf '%s/' "$PWD")
here=${here%/}
# A line break would end the Exec line and begin another, and no control character belongs in an entry's value.
case $here in
  *[[:cntrl:]]*)
    echo "install-desktop-entry: the folder's name holds a control character (such as a line break); move or rename it and run this again: $(printf '%q' "$here")" >&2
    exit 1
    ;;
esac
apps=${XDG_DATA_HOME:-$HOME/.local/share}/applications
icons=${XDG_DATA_HOME:-$HOME/.local/share}/icons/hicolor/256x256/apps
mkdir -p "$apps" "$icons"
cp "$here/diner-escape.png" "$icons/diner-escape.png"
# The entry names the program by its full path, quoted as desktop entries want it: inside the quotes \ " ` $
# take a backslash, % is doubled, and then every backslash is doubled once more for the file's own escaping.
# Written line by line rather than through a substitution, so that no character of the path can change the edit.
quoted=$(printf '%s' "$here/DinerEscape.Desktop" | sed -e 's/[\\"`$]/\\&/g' -e 's/%/%%/g' -e 's/\\/\\\\/g')
while IFS= read -r line || [ -n "$line" ]; do
  case $line in
    Exec=*) printf 'Exec="%s"\n' "$quoted" ;;
    *) printf '%s\n' "$line" ;;
  esac
done < "$here/diner-escape.desktop" > "$apps/diner-escape.desktop"
echo "Diner Escape added to the application menu ($apps/diner-escape.desktop)"
