#!/usr/bin/env bash
# Publishes self-contained builds into artifacts/<rid>/: bash tools/publish.sh [rid ...]
# (default: linux-x64 win-x64 osx-arm64). Each folder is checked for the native libraries it needs and packed the way
# its players unpack it: artifacts/DinerEscape-<version>-<rid>.zip for Windows, .tar.gz (which keeps the programs
# executable) for Linux and macOS.
set -euo pipefail
cd "$(dirname "$0")/.."
rids=("$@")
[ ${#rids[@]} -gt 0 ] || rids=(linux-x64 win-x64 osx-arm64)
project=src/DinerEscape.Desktop/DinerEscape.Desktop.csproj
version=$(dotnet msbuild "$project" -nologo -getProperty:Version)
# The release date in the Linux build's metainfo: the day of the commit it is built from.
release_date=$(git log -1 --format=%cs 2>/dev/null || date -u +%F)
icons=artifacts/icons
dotnet run --project tools/AppIcon -c Release -- src/DinerEscape.Desktop/assets/icon.svg "$icons" >/dev/null
# The title's first frame at the default window size, made without a window: the first start after installing
# reads it instead of waiting for the SVG library to start up.
seed=artifacts/raster-seed
seed_data=$(mktemp -d)
trap 'rm -rf "$seed_data"' EXIT
dotnet run --project src/DinerEscape.Desktop -c Release -- --make-raster-seed "$PWD/$seed" --data-dir "$seed_data" \
  --window 540x960 >/dev/null 2>&1 || { echo "publish: the raster seed could not be made (see $seed_data)" >&2; trap - EXIT; exit 1; }
# The music, made here once: the game streams it from these files instead of synthesizing it as it plays, which
# took its mix buffers' worth of memory and seconds of a core in the first minute of every game.
music=artifacts/music
rm -rf "$music"
dotnet run --project src/DinerEscape.Desktop -c Release -- --make-music "$PWD/$music" >/dev/null

publish() { # rid folder [msbuild properties]
  local rid=$1 dir=$2
  shift 2
  rm -rf "$dir"
  dotnet publish "$project" -c Release -r "$rid" -o "$dir" -nologo -v q -p:DebugType=none "$@"
}

need() { # folder file...
  local dir=$1
  shift
  for f in "$@"; do
    [ -f "$dir/$f" ] || { echo "publish: $dir lacks $f" >&2; exit 1; }
  done
}

for rid in "${rids[@]}"; do
  out=artifacts/$rid
  case $rid in
    linux-*)
      publish "$rid" "$out"
      need "$out" DinerEscape.Desktop libraylib.so libSkiaSharp.so libHarfBuzzSharp.so appsettings.json
      cp -r "$seed" "$music" "$out/"
      cp "$icons/diner-escape-256.png" "$out/diner-escape.png"
      sed "s/@VERSION@/$version/" tools/publish/diner-escape.desktop > "$out/diner-escape.desktop"
      cp tools/publish/install-desktop-entry.sh "$out/"
      sed -e "s/@VERSION@/$version/" -e "s/@DATE@/$release_date/" tools/publish/com.example.dinerescape.metainfo.xml \
        > "$out/com.example.dinerescape.metainfo.xml"
      chmod +x "$out/install-desktop-entry.sh" "$out/DinerEscape.Desktop"
      ;;
    win-*)
      publish "$rid" "$out" "-p:ApplicationIcon=$PWD/$icons/DinerEscape.ico"
      # The native libraries' debug symbols come with their packages; a player has no use for 120 MB of them.
      rm -f "$out"/*.pdb
      need "$out" DinerEscape.Desktop.exe raylib.dll libSkiaSharp.dll libHarfBuzzSharp.dll appsettings.json
      cp -r "$seed" "$music" "$out/"
      cp "$icons/DinerEscape.ico" "$out/"
      sed "s/@VERSION@/$version/" "tools/publish/How to play.txt" | sed 's/$/\r/' > "$out/How to play.txt"
      ;;
    osx-*)
      # An application bundle: the program and its files in Contents/MacOS, the icon in Contents/Resources.
      rm -rf "$out"
      app="$out/Diner Escape.app/Contents"
      publish "$rid" "$app/MacOS"
      need "$app/MacOS" DinerEscape.Desktop libraylib.dylib libSkiaSharp.dylib libHarfBuzzSharp.dylib appsettings.json
      cp -r "$seed" "$music" "$app/MacOS/"
      mkdir -p "$app/Resources"
      cp "$icons/DinerEscape.icns" "$app/Resources/"
      sed "s/@VERSION@/$version/g" tools/publish/Info.plist > "$app/Info.plist"
      chmod +x "$app/MacOS/DinerEscape.Desktop"
      ;;
    *) echo "publish: no packaging rules for $rid" >&2; exit 2 ;;
  esac
  echo "$version" > "$out/VERSION"
  name=DinerEscape-$version-$rid
  case $rid in
    win-*)
      archive=artifacts/$name.zip
      # The folder inside the archive carries the version, as the tar archives' does; zip follows the link.
      rm -f "artifacts/$name" "$archive"
      ln -s "$rid" "artifacts/$name"
      (cd artifacts && zip -qr "$name.zip" "$name")
      rm "artifacts/$name"
      ;;
    *)
      archive=artifacts/$name.tar.gz
      tar -czf "$archive" -C artifacts --transform "s|^$rid|$name|" "$rid"
      ;;
  esac
  echo "artifacts/$rid: Diner Escape $version, $(du -sh "$out" | cut -f1); $archive $(du -sh "$archive" | cut -f1)"
done
