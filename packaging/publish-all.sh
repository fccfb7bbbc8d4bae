#!/usr/bin/env bash
# Builds every package into artifacts/dist with a SHA256SUMS file:
#   little-rescue-town-VERSION-linux-x64.tar.gz, -linux-arm64.tar.gz (unpack, ./install.sh or run
#   ./LittleRescueTown), -win-x64.zip (run LittleRescueTown.exe), -osx-x64.zip and -osx-arm64.zip
#   (each holds "Little Rescue Town.app").
# Usage: packaging/publish-all.sh [RUNTIME...]   (default: all five)
set -euo pipefail
cd "$(dirname "$0")/.."
runtimes=("$@")
[ ${#runtimes[@]} -gt 0 ] || runtimes=(linux-x64 linux-arm64 win-x64 osx-x64 osx-arm64)
version=$(dotnet msbuild src/App -getProperty:Version)
dist=artifacts/dist
rm -rf "$dist"
mkdir -p "$dist"

for rid in "${runtimes[@]}"; do
  rm -rf "artifacts/$rid"
  dotnet publish src/App -p:PublishProfile="$rid" -v quiet -nologo
  name="little-rescue-town-$version-$rid"
  staging=$(mktemp -d)
  case "$rid" in
    linux-*)
      cp -R "artifacts/$rid" "$staging/$name"
      tar -C "$staging" -czf "$dist/$name.tar.gz" "$name"
      ;;
    win-*)
      cp -R "artifacts/$rid" "$staging/$name"
      (cd "$staging" && zip -qr -9 - "$name") > "$dist/$name.zip"
      ;;
    osx-*)
      packaging/macos/make-app.sh "artifacts/$rid" "$staging" >/dev/null
      (cd "$staging" && zip -qry -9 - "Little Rescue Town.app") > "$dist/$name.zip"
      ;;
  esac
  rm -rf "$staging"
done

(cd "$dist" && sha256sum -- * > SHA256SUMS)
ls -l "$dist"
