#!/bin/sh
# Adds Dominoes to the desktop's application menu for this user, pointing at this unpacked folder.
# Run it again after moving the folder; delete ~/.local/share/applications/dominoes.desktop to undo.
set -eu
here=$(cd "$(dirname "$0")" && pwd)
data=${XDG_DATA_HOME:-$HOME/.local/share}
mkdir -p "$data/applications" "$data/icons/hicolor/256x256/apps"
cp "$here/dominoes.png" "$data/icons/hicolor/256x256/apps/dominoes.png"
sed -e "/^#/d" -e "s|@DIR@|$here|g" "$here/dominoes.desktop" > "$data/applications/dominoes.desktop"
echo "Dominoes added to the application menu ($data/applications/dominoes.desktop)."
