#!/bin/sh
# Adds Dominoes to the desktop's application menu for this user, pointing at this unpacked folder.
# Run it again after moving the folder; delete ~/.local/share/applications/dominoes.desktop to undo.
set -eu
here=$(cd "$(dirname "$0")" && pwd)
case $here in
*'
'*)
    echo "Cannot add Dominoes to the menu: the folder name holds a line break, which a menu entry cannot." >&2
    exit 1
    ;;
esac
data=${XDG_DATA_HOME:-$HOME/.local/share}
mkdir -p "$data/applications" "$data/icons/hicolor/256x256/apps"
cp "$here/dominoes.png" "$data/icons/hicolor/256x256/apps/dominoes.png"
# The folder goes into the entry as data, never as part of a sed or awk program. Exec quotes it: inside the
# quotes ", `, $ and \ take a backslash, then the file's own escaping doubles every backslash, and % is %%.
PLAIN_DIR=$(printf '%s' "$here" | sed -e 's/\\/\\\\/g')
EXEC_DIR=$(printf '%s' "$here" | sed -e 's/[\\"`$]/\\&/g' -e 's/\\/\\\\/g' -e 's/%/%%/g')
export PLAIN_DIR EXEC_DIR
awk '
function put(line, value,    out, at) {
    out = ""
    while ((at = index(line, "@DIR@")) > 0) {
        out = out substr(line, 1, at - 1) value
        line = substr(line, at + 5)
    }
    return out line
}
/^#/ { next }
/^Exec=/ { print put($0, ENVIRON["EXEC_DIR"]); next }
{ print put($0, ENVIRON["PLAIN_DIR"]) }
' "$here/dominoes.desktop" > "$data/applications/dominoes.desktop"
echo "Dominoes added to the application menu ($data/applications/dominoes.desktop)."
