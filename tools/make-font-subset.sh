#!/usr/bin/env bash
# Makes the game's bundled font: Noto Sans CJK JP (Regular and Bold) cut down to what the game shows and what a
# player is likely to type, renamed "Diner Sans". Needs Debian's fonts-noto-cjk and fonttools:
#   apt-get install fonts-noto-cjk fonttools
# Run it again whenever a text or an SVG under src/ gains a character.
set -euo pipefail
cd "$(dirname "$0")/.."

out=src/DinerEscape.Content/assets/fonts
package_file() { # the path of a file that the fonts-noto-cjk package installs
  local f
  f=$(dpkg -L fonts-noto-cjk 2>/dev/null | grep -m1 "/$1\$" || true)
  [ -n "$f" ] || f=$(fc-list 2>/dev/null | sed -n "s|^\([^:]*/$1\):.*|\1|p" | head -1)
  [ -n "$f" ] && [ -f "$f" ] || { echo "missing $1: install fonts-noto-cjk" >&2; exit 1; }
  echo "$f"
}
doc=$(package_file copyright)
regular=$(package_file NotoSansCJK-Regular.ttc)
bold=$(package_file NotoSansCJK-Bold.ttc)
command -v pyftsubset >/dev/null || { echo "missing pyftsubset: install fonttools" >&2; exit 1; }
# The interpreter that has fontTools is the one pyftsubset runs with.
py=$(sed -n '1s/^#! *//p' "$(command -v pyftsubset)")
[ -n "$py" ] || py=python3

work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

# Every character the sources and the art use, plus JIS X 0208 level 1 kanji (rows 16-47), which the
# EUC-JP codec gives without any list from outside.
"$py" - "$work/chars.txt" <<'PY'
import pathlib, sys
chars = set()
for pattern in ("src/**/*.cs", "src/**/assets/**/*.svg"):
    for path in pathlib.Path(".").glob(pattern):
        if "/bin/" in path.as_posix() or "/obj/" in path.as_posix():
            continue
        chars.update(ch for ch in path.read_text(encoding="utf-8") if ord(ch) > 0x7E)
for row in range(16, 48):
    for cell in range(1, 95):
        try:
            chars.add(bytes([0xA0 + row, 0xA0 + cell]).decode("euc_jp"))
        except UnicodeDecodeError:
            pass
chars = {c for c in chars if c.isprintable() or c == "\u3000"}
pathlib.Path(sys.argv[1]).write_text("".join(sorted(chars)), encoding="utf-8")
print(f"{len(chars)} characters from sources and JIS level 1", file=sys.stderr)
PY

# ASCII, Latin-1, general punctuation, arrows, CJK symbols and punctuation, hiragana, katakana,
# half- and full-width forms.
ranges="U+0020-007E,U+00A0-00FF,U+2000-206F,U+2190-21FF,U+3000-303F,U+3040-309F,U+30A0-30FF,U+FF00-FFEF"

subset() { # source.ttc weight-name
  pyftsubset "$1" --font-number=0 --unicodes="$ranges" --text-file="$work/chars.txt" \
    --layout-features='kern,liga,palt,halt,vert,vkna' --no-hinting --name-IDs='*' --name-languages='*' \
    --output-file="$work/$2.otf"
  "$py" - "$work/$2.otf" "$out/DinerSans-$2.otf" "$2" <<'PY'
import sys
from fontTools.ttLib import TTFont
src, dst, weight = sys.argv[1:]
# Keep the original dates, so that running the script again changes nothing when nothing changed.
font = TTFont(src, recalcTimestamp=False)
font["head"].modified = font["head"].created
names = font["name"]
# A modified font goes under a name of its own; copyright and licence records stay as they are.
family, full, ps = "Diner Sans", f"Diner Sans {weight}", f"DinerSans-{weight}"
for rec in list(names.names):
    if rec.nameID in (1, 16):
        rec.string = family
    elif rec.nameID in (2, 17):
        rec.string = weight
    elif rec.nameID == 3:
        rec.string = f"{ps};subset"
    elif rec.nameID == 4:
        rec.string = full
    elif rec.nameID == 6:
        rec.string = ps
names.names = [r for r in names.names if r.nameID not in (18,)]
if "CFF " in font:
    cff = font["CFF "].cff
    cff.fontNames = [ps]
    top = cff.topDictIndex[0]
    top.FullName, top.FamilyName = full, family
font.save(dst)
PY
}

mkdir -p "$out"
subset "$regular" Regular
subset "$bold" Bold

# The licence as Debian ships it with the font, stripped of the copyright file's indentation.
{
  echo "Diner Sans is a subset of Noto Sans CJK JP (Regular and Bold), renamed; made by tools/make-font-subset.sh."
  echo
  "$py" -c "from fontTools.ttLib import TTFont; print(TTFont('$out/DinerSans-Regular.otf')['name'].getDebugName(0))"
  sed -n 's/^Copyright: \(.*Google.*\)/Copyright \1/p' "$doc" | head -1
  echo
  awk '/^License: SIL-1.1$/ { n++ } n == 2 && /^ / { print } n == 2 && /^$/ { exit }' "$doc" \
    | sed -e 's/^ //' -e 's/^\.$//'
} > "$out/LICENSE-NotoSansCJK.txt"

ls -l "$out"
