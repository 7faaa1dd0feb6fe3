#!/usr/bin/env bash
# Builds the release a player downloads, for every platform the graphics library ships natives for:
#   release/build.sh [OUT]          (OUT defaults to artifacts/release)
# Each platform is one self-contained executable beside content/ in OUT/<platform>/; the Linux build is packed as
# curbside-VERSION-linux-x64.tar.gz with a desktop entry, the icon, the licences and the players' README, the others as
# .zip (or .tar.gz where python3 is missing), macOS's holding Curbside.app. A platform whose folder holds anything but the executable and content/ fails.
set -euo pipefail
cd "$(dirname "$0")/.."
out=${1:-artifacts/release}
platforms=${CURBSIDE_PLATFORMS:-"linux-x64 win-x64 osx-x64 osx-arm64"}
mkdir -p "$out"
out=$(cd "$out" && pwd)
version=$(dotnet msbuild src/Curbside.Desktop -getProperty:Version)

for rid in $platforms; do
    dir="$out/$rid"
    rm -rf "$dir"
    echo "== $rid"
    start=$(date +%s)
    dotnet publish src/Curbside.Desktop -c Release -r "$rid" -o "$dir" -nologo -v quiet </dev/null
    exe=curbside
    [ "${rid%%-*}" = win ] && exe=curbside.exe
    # One file and its content: a loose library would mean the release depends on how it was unpacked.
    extra=$(cd "$dir" && ls -A | grep -v -x -e "$exe" -e content || true)
    if [ ! -f "$dir/$exe" ] || [ -n "$extra" ]; then
        echo "release/build.sh: $dir should hold only $exe and content/, but holds: $(ls -A "$dir" | tr '\n' ' ')" >&2
        exit 1
    fi
    echo "   $exe: $(du -h "$dir/$exe" | cut -f1) in $(( $(date +%s) - start )) s"

    name="curbside-$version-$rid"
    stage="$out/stage/$name"
    rm -rf "$out/stage" && mkdir -p "$stage"
    if [ "${rid%%-*}" = osx ]; then
        # A macOS application is a folder the Finder starts by a double click; the game finds content/ beside itself in it.
        app="$stage/Curbside.app/Contents"
        mkdir -p "$app/MacOS" "$app/Resources"
        cp -a "$dir/." "$app/MacOS/"
        cp release/curbside.png "$app/Resources/"
        sed "s/@VERSION@/$version/g" release/Info.plist > "$app/Info.plist"
    else
        cp -a "$dir/." "$stage/"
        cp release/curbside.png "$stage/"
    fi
    cp release/README.txt "$stage/"
    if [ "${rid%%-*}" = linux ]; then
        cp release/curbside.desktop release/curbside.svg release/install-desktop-entry.sh "$stage/"
        tar -C "$out/stage" -czf "$out/$name.tar.gz" "$name"
        echo "   $out/$name.tar.gz: $(du -h "$out/$name.tar.gz" | cut -f1)"
    elif command -v python3 >/dev/null 2>&1; then
        # Keeps the executable's mode, so the unpacked macOS file starts without chmod.
        (cd "$out/stage" && python3 - "$name" "$out/$name.zip" <<'PY'
import os, sys, zipfile
root, target = sys.argv[1], sys.argv[2]
with zipfile.ZipFile(target, "w", zipfile.ZIP_DEFLATED) as z:
    for folder, _, files in os.walk(root):
        for f in sorted(files):
            path = os.path.join(folder, f)
            info = zipfile.ZipInfo.from_file(path)
            info.compress_type = zipfile.ZIP_DEFLATED
            with open(path, "rb") as data:
                z.writestr(info, data.read())
PY
        )
        echo "   $out/$name.zip: $(du -h "$out/$name.zip" | cut -f1)"
    else
        tar -C "$out/stage" -czf "$out/$name.tar.gz" "$name"
        echo "   $out/$name.tar.gz: $(du -h "$out/$name.tar.gz" | cut -f1)"
    fi
    rm -rf "$out/stage"
done
