#!/bin/sh
# Installs this release for the current user, the XDG way: the game in ~/.local/lib/ironwarden, the command
# ~/.local/bin/ironwarden, the menu entry and its icon under $XDG_DATA_HOME. --uninstall takes them away
# again; saves (in $XDG_DATA_HOME/ironwarden) are never touched.
set -eu
here=$(dirname "$(readlink -f "$0")")
data=${XDG_DATA_HOME:-$HOME/.local/share}
game=$HOME/.local/lib/ironwarden
bin=$HOME/.local/bin
entry=$data/applications/ironwarden.desktop
icon=$data/icons/hicolor/256x256/apps/ironwarden.png

if [ "${1:-}" = "--uninstall" ]; then
  rm -rf "$game" "$bin/ironwarden" "$entry" "$icon"
  echo "Ironwarden is uninstalled; its saves are kept in $data/ironwarden."
  exit 0
fi

rm -rf "$game"
mkdir -p "$game" "$bin" "$(dirname "$entry")" "$(dirname "$icon")"
cp -R "$here/." "$game/"
ln -sf "$game/ironwarden" "$bin/ironwarden"
cp "$here/ironwarden.png" "$icon"
# The menu needs the launcher's full path: ~/.local/bin is not on every session's PATH.
sed "s|^Exec=.*|Exec=$game/ironwarden|" "$here/ironwarden.desktop" > "$entry"
command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database "$data/applications" >/dev/null 2>&1 || true
echo "Ironwarden is installed: run 'ironwarden', or find it among your games."
