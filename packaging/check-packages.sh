#!/usr/bin/env bash
# Checks, as files, the packages that packaging/publish-all.sh made (those that cannot run here):
# checksums, program architectures, native libraries, assets, the Windows icon and subsystem,
# the macOS bundle, and the one version in the metainfo, the bundle and the program.
# Needs: file, unzip, sha256sum, appstreamcli, desktop-file-validate, wrestool, xmllint.
set -euo pipefail
cd "$(dirname "$0")/.."
dist=artifacts/dist
version=$(dotnet msbuild src/App -getProperty:Version)
id=town.littlerescue.LittleRescueTown
failures=0
fail() { echo "FAIL: $*" >&2; failures=$((failures + 1)); }
has() { [ -e "$1" ] || fail "missing $1"; }
arch() { file -b "$1" | grep -q -- "$2" || fail "$1 is not $2: $(file -b "$1")"; }

(cd "$dist" && sha256sum --quiet -c SHA256SUMS) || fail "checksums"
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

assets() {
  has "$1/assets/art/logo.svg"
  has "$1/assets/fonts/Comfortaa-Bold.ttf"
  for size in 16 32 48 64 128 256 512; do has "$1/assets/icon/little-rescue-town-$size.png"; done
}

for rid in linux-x64 linux-arm64; do
  tar -C "$work" -xzf "$dist/little-rescue-town-$version-$rid.tar.gz"
  dir="$work/little-rescue-town-$version-$rid"
  arch "$dir/LittleRescueTown" "$([ $rid = linux-x64 ] && echo x86-64 || echo aarch64)"
  for lib in libSkiaSharp.so libHarfBuzzSharp.so; do arch "$dir/$lib" ELF; done
  # Raylib's package brings no 64-bit Arm build: that package uses a system raylib 5.5.
  [ $rid = linux-arm64 ] || arch "$dir/libraylib.so" x86-64
  [ -x "$dir/install.sh" ] && [ -x "$dir/uninstall.sh" ] || fail "$rid install scripts"
  desktop-file-validate "$dir/$id.desktop" || fail "$rid desktop entry"
  appstreamcli validate --no-net "$dir/$id.metainfo.xml" >/dev/null || fail "$rid metainfo"
  grep -q "<release version=\"$version\"" "$dir/$id.metainfo.xml" || fail "$rid metainfo version"
  assets "$dir"
done

unzip -q -d "$work" "$dist/little-rescue-town-$version-win-x64.zip"
dir="$work/little-rescue-town-$version-win-x64"
arch "$dir/LittleRescueTown.exe" "PE32+ executable (GUI) x86-64"
for lib in raylib.dll libSkiaSharp.dll libHarfBuzzSharp.dll; do arch "$dir/$lib" "PE32+"; done
wrestool -l --type=group_icon "$dir/LittleRescueTown.exe" | grep -q group_icon || fail "the .exe carries no icon"
wrestool -l --type=icon "$dir/LittleRescueTown.exe" | grep -c "type=icon" | grep -qx 7 || fail "the .exe icon has not its 7 sizes"
assets "$dir"

for rid in osx-x64 osx-arm64; do
  mkdir "$work/$rid"
  unzip -q -d "$work/$rid" "$dist/little-rescue-town-$version-$rid.zip"
  app="$work/$rid/Little Rescue Town.app/Contents"
  arch "$app/MacOS/LittleRescueTown" "Mach-O 64-bit $([ $rid = osx-x64 ] && echo x86_64 || echo arm64)"
  for lib in libraylib.dylib libSkiaSharp.dylib libHarfBuzzSharp.dylib; do arch "$app/MacOS/$lib" Mach-O; done
  xmllint --noout "$app/Info.plist" || fail "$rid Info.plist is not well-formed"
  grep -A1 CFBundleShortVersionString "$app/Info.plist" | grep -q "<string>$version</string>" || fail "$rid bundle version"
  grep -A1 CFBundleExecutable "$app/Info.plist" | grep -q "<string>LittleRescueTown</string>" || fail "$rid bundle executable"
  arch "$app/Resources/little-rescue-town.icns" "Mac OS X icon"
  assets "$app/MacOS"
done

if [ "$failures" -gt 0 ]; then
  echo "$failures package checks failed." >&2
  exit 1
fi
echo "Packages checked: five platforms, version $version."
