#!/usr/bin/env bash
# Adds Diner Escape to the desktop's application menu, for this user, from wherever this folder lies.
set -euo pipefail
here=$(cd "$(dirname "$0")" && pwd)
apps=${XDG_DATA_HOME:-$HOME/.local/share}/applications
icons=${XDG_DATA_HOME:-$HOME/.local/share}/icons/hicolor/256x256/apps
mkdir -p "$apps" "$icons"
cp "$here/diner-escape.png" "$icons/diner-escape.png"
# The entry names the program by its full path; quotes keep a path with spaces whole.
sed "s|^Exec=.*|Exec=\"$here/DinerEscape.Desktop\"|" "$here/diner-escape.desktop" > "$apps/diner-escape.desktop"
echo "Diner Escape added to the application menu ($apps/diner-escape.desktop)"
