#!/bin/sh
# Adds Patty Rush to this user's desktop menu: its desktop entry, icons and metainfo go under
# ~/.local/share (or $XDG_DATA_HOME), the entry starting the game in this folder. Moving the folder
# later needs ./install.sh again; ./install.sh --remove takes the entries away (saves are kept).
set -eu
here=$(cd "$(dirname "$0")" && pwd)
data=${XDG_DATA_HOME:-$HOME/.local/share}
id=io.github.pattyrush.PattyRush
sizes="48 128 256"

if [ "${1:-}" = "--remove" ]; then
  rm -f "$data/applications/$id.desktop" "$data/metainfo/$id.metainfo.xml"
  for size in $sizes; do rm -f "$data/icons/hicolor/${size}x${size}/apps/$id.png"; done
  echo "Patty Rush is out of the menu; this folder and your saves are left as they are."
  exit 0
fi
if [ $# -gt 0 ]; then
  echo "usage: ./install.sh [--remove]" >&2
  exit 2
fi
# The folder goes into the entry's Exec line in double quotes; characters that would need escaping
# there (quotes, backslashes, dollar signs, backticks, line breaks) are refused rather than guessed at.
case "$here" in
  *[\"\\\$\`]* | *"
"*) echo "install.sh: this folder's path ($here) holds a quote, backslash, \$ or \`; move the game to a plainer path" >&2; exit 1 ;;
esac

mkdir -p "$data/applications" "$data/metainfo"
awk -v exec="Exec=\"$here/PattyRush\"" '/^Exec=/ { print exec; next } { print }' \
  "$here/share/applications/$id.desktop" > "$data/applications/$id.desktop"
cp "$here/share/metainfo/$id.metainfo.xml" "$data/metainfo/$id.metainfo.xml"
for size in $sizes; do
  mkdir -p "$data/icons/hicolor/${size}x${size}/apps"
  cp "$here/share/icons/hicolor/${size}x${size}/apps/$id.png" "$data/icons/hicolor/${size}x${size}/apps/$id.png"
done
command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database "$data/applications" >/dev/null 2>&1 || true
command -v gtk-update-icon-cache >/dev/null 2>&1 && gtk-update-icon-cache -q -t "$data/icons/hicolor" >/dev/null 2>&1 || true
echo "Patty Rush is in the menu; it starts $here/PattyRush."
