#!/usr/bin/env bash
# Release builds: a self-contained single-file executable per platform, with its fonts and string
# tables beside it, packed into one archive per platform named with the version.
#
#   build/release.sh [RID ...]      RIDs: linux-x64 win-x64 osx-x64 osx-arm64 (default: all four)
#
# Archives land in out/release/. Each one's listing is checked before the script says it is done;
# a platform whose native raylib library did not come out of the publish stops the script.
set -euo pipefail
cd "$(dirname "$0")/.."

all_rids=(linux-x64 win-x64 osx-x64 osx-arm64)
if [ $# -gt 0 ]; then rids=("$@"); else rids=("${all_rids[@]}"); fi

out=out/release
work=$out/work
version=$(dotnet msbuild src/Dominoes.Desktop/Dominoes.Desktop.csproj -getProperty:Version)
[ -n "$version" ] || { echo "error: no version in Directory.Build.props" >&2; exit 1; }

fail() { echo "error: $*" >&2; exit 1; }

native_library() {
  case "$1" in
    linux-*) echo libraylib.so ;;
    win-*) echo raylib.dll ;;
    osx-*) echo libraylib.dylib ;;
    *) fail "unknown platform '$1' (one of ${all_rids[*]})" ;;
  esac
}

executable() { case "$1" in win-*) echo Dominoes.exe ;; *) echo Dominoes ;; esac; }

# Checks that an archive's listing holds every required path.
check_listing() {
  local archive=$1; shift
  local listing
  case "$archive" in
    *.tar.gz) listing=$(tar -tzf "$archive") ;;
    *.zip) listing=$(unzip -Z1 "$archive") ;;
  esac
  for required in "$@"; do
    grep -qxF "$required" <<<"$listing" || fail "$archive lacks $required"
  done
  echo "  $archive: $(wc -l <<<"$listing") entries, all required present"
}

rm -rf "$work"
mkdir -p "$work"
echo "Painting the icons"
dotnet run -c Release --project tools/Dominoes.Icons -- "$work/icons" >/dev/null

for rid in "${rids[@]}"; do
  lib=$(native_library "$rid")
  exe=$(executable "$rid")
  publish=$work/$rid/publish
  mkdir -p "$work/$rid"
  echo "Publishing $rid"
  # Not trimmed: the stored-game reader instantiates the game's classes by reflection.
  dotnet publish src/Dominoes.Desktop/Dominoes.Desktop.csproj -c Release -r "$rid" --self-contained \
    -p:PublishSingleFile=true -p:EnableCompressionInSingleFile=true -p:DebugType=none \
    -p:ApplicationIcon="$PWD/$work/icons/dominoes.ico" -o "$publish" >"$work/$rid/publish.log" 2>&1 \
    || { tail -20 "$work/$rid/publish.log" >&2; fail "publishing $rid failed (log: $work/$rid/publish.log)"; }
  [ -f "$publish/$exe" ] || fail "$rid: $exe missing from the publish folder"
  [ -f "$publish/$lib" ] || fail "$rid: the native library $lib is missing: Raylib-cs ships none for this platform?"
  [ -f "$publish/assets/fonts/DejaVuSans.ttf" ] || fail "$rid: the fonts did not reach the publish folder"
  [ -f "$publish/assets/Localization/Brimmon/en/strings.json" ] || fail "$rid: the string tables did not reach the publish folder"

  name=Dominoes-$version-$rid
  stage=$work/$rid/stage
  mkdir -p "$stage"
  case "$rid" in
    linux-*)
      mkdir -p "$stage/$name"
      cp -r "$publish/." "$stage/$name/"
      cp "$work/icons/dominoes-256.png" "$stage/$name/dominoes.png"
      cp build/packaging/dominoes.desktop build/packaging/install-desktop-entry.sh "$stage/$name/"
      chmod +x "$stage/$name/Dominoes" "$stage/$name/install-desktop-entry.sh"
      archive=$out/$name.tar.gz
      tar -C "$stage" -czf "$archive" "$name"
      check_listing "$archive" "$name/Dominoes" "$name/$lib" "$name/assets/fonts/DejaVuSans.ttf" \
        "$name/dominoes.png" "$name/dominoes.desktop" "$name/install-desktop-entry.sh"
      ;;
    win-*)
      mkdir -p "$stage/$name"
      cp -r "$publish/." "$stage/$name/"
      archive=$out/$name.zip
      (cd "$stage" && zip -qr "../../../$name.zip" "$name")
      check_listing "$archive" "$name/Dominoes.exe" "$name/$lib" "$name/assets/fonts/DejaVuSans.ttf"
      ;;
    osx-*)
      # A macOS application is a folder: the executable and what it loads in Contents/MacOS, where
      # the game looks for its assets, the icon in Contents/Resources.
      app=$stage/Dominoes.app/Contents
      mkdir -p "$app/MacOS" "$app/Resources"
      cp -r "$publish/." "$app/MacOS/"
      cp "$work/icons/dominoes.icns" "$app/Resources/dominoes.icns"
      sed "s/@VERSION@/$version/g" build/packaging/Info.plist.in >"$app/Info.plist"
      chmod +x "$app/MacOS/Dominoes"
      archive=$out/$name.zip
      (cd "$stage" && zip -qry "../../../$name.zip" Dominoes.app)
      check_listing "$archive" "Dominoes.app/Contents/Info.plist" "Dominoes.app/Contents/MacOS/Dominoes" \
        "Dominoes.app/Contents/MacOS/$lib" "Dominoes.app/Contents/MacOS/assets/fonts/DejaVuSans.ttf" \
        "Dominoes.app/Contents/Resources/dominoes.icns"
      ;;
  esac
done
echo "Release archives in $out:"
ls -1 "$out" | grep -v '^work$'
