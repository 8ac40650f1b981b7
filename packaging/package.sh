#!/usr/bin/env bash
# Builds the game's downloads: packaging/package.sh [win-x64] [osx-arm64] [osx-x64] [linux-x64] (all four by default).
# Each is published for its system (its own .NET runtime, one trimmed file beside raylib's library), laid out as that
# system expects, archived into publish/packages/, and checked: the layouts by the package tests, the Linux menu entry
# by desktop-file-validate, and the Linux package by starting it from its unpacked folder under Xvfb.
set -euo pipefail
cd "$(dirname "$0")/.."
root=$(pwd)

targets=("$@")
((${#targets[@]} > 0)) || targets=(win-x64 osx-arm64 osx-x64 linux-x64)
for target in "${targets[@]}"; do
  case "$target" in
    win-x64 | osx-arm64 | osx-x64 | linux-x64) ;;
    *) echo "package.sh: unknown target '$target' (win-x64, osx-arm64, osx-x64 or linux-x64)" >&2; exit 2 ;;
  esac
done
for tool in zip tar; do
  command -v "$tool" >/dev/null 2>&1 || { echo "package.sh: needs '$tool' (apt-get install $tool)" >&2; exit 2; }
done

project=src/Kestrova.Desktop
version=$(dotnet msbuild "$project" -getProperty:Version)
copyright=$(dotnet msbuild "$project" -getProperty:Copyright)
out=$root/publish/packages
work=$root/publish/staging
rm -rf "$work"
mkdir -p "$out" "$work"
export XDG_CACHE_HOME=${XDG_CACHE_HOME:-$work/cache}

echo "== Icons"
dotnet build "$project" -c Release -v quiet -nologo
dotnet "$project/bin/Release/net10.0/Kestrova.Desktop.dll" icon --out "$work/icons"

publish() { # rid → folder of the published program
  dotnet publish "$project" -c Release -r "$1" -v quiet -nologo -p:WindowsIcon="$work/icons/kestrova-spades.ico" -o "$work/publish/$1" >&2
  echo "$work/publish/$1"
}

package_windows() {
  local from folder="$work/win-x64/Kestrova Spades" archive="$out/kestrova-spades-$version-win-x64.zip"
  from=$(publish win-x64)
  mkdir -p "$folder"
  cp "$from/raylib.dll" "$folder/"
  cp "$from/Kestrova.Desktop.exe" "$folder/Kestrova Spades.exe"
  cp -r "$from/fonts" "$folder/"
  rm -f "$archive"
  (cd "$work/win-x64" && zip -q -r -9 "$archive" "Kestrova Spades")
}

package_macos() { # rid
  local from app="$work/$1/Kestrova Spades.app" archive="$out/kestrova-spades-$version-$1.zip"
  from=$(publish "$1")
  mkdir -p "$app/Contents/MacOS" "$app/Contents/Resources"
  sed -e "s|@VERSION@|$version|g" -e "s|@COPYRIGHT@|$copyright|g" packaging/Info.plist >"$app/Contents/Info.plist"
  printf 'APPL????' >"$app/Contents/PkgInfo"
  cp "$from/Kestrova.Desktop" "$app/Contents/MacOS/Kestrova Spades"
  cp "$from/libraylib.dylib" "$app/Contents/MacOS/"
  cp -r "$from/fonts" "$app/Contents/MacOS/"
  cp "$work/icons/kestrova-spades.icns" "$app/Contents/Resources/"
  chmod 755 "$app/Contents/MacOS/Kestrova Spades"
  rm -f "$archive"
  (cd "$work/$1" && zip -q -r -y -9 "$archive" "Kestrova Spades.app")
}

package_linux() {
  local from folder="$work/linux-x64/kestrova-spades" archive="$out/kestrova-spades-$version-linux-x64.tar.gz"
  from=$(publish linux-x64)
  mkdir -p "$folder/icons"
  cp "$from/libraylib.so" "$folder/"
  cp "$from/Kestrova.Desktop" "$folder/kestrova-spades"
  cp -r "$from/fonts" "$folder/"
  cp packaging/kestrova-spades.desktop packaging/INSTALL.txt packaging/install.sh "$folder/"
  cp -r "$work/icons/hicolor" "$folder/icons/"
  chmod 755 "$folder/kestrova-spades" "$folder/install.sh"
  tar -C "$work/linux-x64" --owner=0 --group=0 -czf "$archive" kestrova-spades
  if command -v desktop-file-validate >/dev/null 2>&1; then
    desktop-file-validate "$folder/kestrova-spades.desktop"
  else
    echo "(desktop-file-validate missing: apt-get install desktop-file-utils to check the menu entry)"
  fi
  run_linux "$archive"
}

# Unpacks the tarball afresh and plays from there: a game on the table saved at quit, then the menu over that record
# with a screenshot, and simulate's figures as JSON.
run_linux() {
  command -v xvfb-run >/dev/null 2>&1 || { echo "(xvfb-run missing: the Linux package was not started)"; return; }
  local run="$work/linux-run"
  rm -rf "$run"
  mkdir -p "$run"
  tar -C "$run" -xzf "$1"
  local game="$run/kestrova-spades/kestrova-spades" screen=(-a -s "-screen 0 1600x900x24")
  xvfb-run "${screen[@]}" "$game" --data-dir "$run/data" --scene Main --autoplay --frames 300 >"$run/table.out" 2>&1 ||
    { cat "$run/table.out"; echo "package.sh: the unpacked Linux game failed at the table" >&2; exit 1; }
  xvfb-run "${screen[@]}" "$game" --data-dir "$run/data" --frames 120 --screenshot "$run/menu.png" >"$run/menu.out" 2>&1 ||
    { cat "$run/menu.out"; echo "package.sh: the unpacked Linux game failed at the menu" >&2; exit 1; }
  grep -q "Menu shown" "$run/menu.out" || { cat "$run/menu.out"; echo "package.sh: the unpacked Linux game never showed its menu" >&2; exit 1; }
  # A record the trimmed build could not write or read back would be logged as an error.
  if grep -h "\[error\]" "$run/table.out" "$run/menu.out"; then echo "package.sh: the unpacked Linux game logged errors" >&2; exit 1; fi
  [ -s "$run/menu.png" ] || { echo "package.sh: the unpacked Linux game wrote no screenshot" >&2; exit 1; }
  "$game" simulate --games 2 --json >"$run/simulate.json"
  grep -q '"games":2' "$run/simulate.json" || { echo "package.sh: simulate printed no figures: $(cat "$run/simulate.json")" >&2; exit 1; }
  echo "The unpacked Linux package ran under Xvfb: menu shown, screenshot $run/menu.png, simulate's figures printed."
}

for target in "${targets[@]}"; do
  echo "== $target"
  case "$target" in
    win-x64) package_windows ;;
    osx-*) package_macos "$target" ;;
    linux-x64) package_linux ;;
  esac
done

echo "== Layouts"
KESTROVA_PACKAGES="$out" dotnet test tests/Kestrova.Desktop.Tests -c Release -nologo --filter "FullyQualifiedName~PackageLayoutTests"

echo "== Packages, made and checked in $SECONDS s"
for target in "${targets[@]}"; do
  ls -l "$out"/kestrova-spades-"$version"-"$target".* | awk '{ printf "%6.1f MB  %s\n", $5 / 1048576, $9 }'
done
