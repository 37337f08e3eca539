#!/usr/bin/env bash
# Makes a release of the game: a folder and a .tar.gz in dist/ (or --out DIR), ReadyToRun-compiled so it
# starts without waiting for the JIT. Framework-dependent by default (the player needs the .NET 10
# runtime); --self-contained bundles the runtime. --rid RID builds for another platform (win-x64,
# osx-arm64, ...); a Linux build also gets the launcher, the desktop entry and the icon.
set -euo pipefail
cd "$(dirname "$0")/.."

rid=linux-x64
self_contained=false
out=dist
while [ $# -gt 0 ]; do
  case "$1" in
    --self-contained) self_contained=true ;;
    --rid) rid=${2:?--rid needs a runtime id, such as linux-x64}; shift ;;
    --out) out=${2:?--out needs a folder}; shift ;;
    -h|--help) sed -n '2,6p' "$0" | sed 's/^# \{0,1\}//'; exit 0 ;;
    *) echo "publish.sh: unknown option '$1' (try --help)" >&2; exit 2 ;;
  esac
  shift
done

version=$(dotnet msbuild src/Ironwarden.Desktop -getProperty:Version)
kind=$([ "$self_contained" = true ] && echo self-contained || echo framework)
name="ironwarden-$version-$rid$([ "$self_contained" = true ] && echo -self-contained || true)"
mkdir -p "$out"
out=$(cd "$out" && pwd)
dir="$out/$name"
rm -rf "$dir" "$dir.tar.gz"

echo "Publishing Ironwarden $version for $rid ($kind) into $dir"
dotnet publish src/Ironwarden.Desktop -c Release -r "$rid" --self-contained "$self_contained" \
  -p:PublishReadyToRun=true -p:DebugType=none -o "$dir/lib" -nologo -v quiet

case "$rid" in
  linux-*)
    install -m 755 packaging/linux/ironwarden "$dir/ironwarden"
    install -m 755 packaging/linux/install.sh "$dir/install.sh"
    install -m 644 packaging/linux/ironwarden.desktop "$dir/ironwarden.desktop"
    # The icon is drawn by the game itself: by this build where it runs here, else by a build for this machine.
    if [ "$rid" = "linux-$(uname -m | sed 's/x86_64/x64/;s/aarch64/arm64/')" ] && [ -x "$dir/lib/Ironwarden" ] \
        && "$dir/ironwarden" --write-icon "$dir/ironwarden.png" >/dev/null; then :
    else
      dotnet run -c Release --project src/Ironwarden.Desktop -- --write-icon "$dir/ironwarden.png" >/dev/null
    fi
    ;;
esac

tar -C "$out" -czf "$dir.tar.gz" "$name"
echo "$dir.tar.gz"
