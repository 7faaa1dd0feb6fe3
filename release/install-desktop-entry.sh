#!/bin/sh
# Puts Curbside in the desktop's application menu for this user: a menu entry that starts the game from this folder,
# with its icon. Run it again after moving the folder; remove ~/.local/share/applications/curbside.desktop to undo.
set -eu
here=$(cd "$(dirname "$0")" && pwd)
apps="${XDG_DATA_HOME:-$HOME/.local/share}/applications"
mkdir -p "$apps"
# The folder may hold spaces: the desktop entry format quotes the whole path.
sed -e "s|^Exec=curbside\$|Exec=\"$here/curbside\"|" -e "s|^Icon=curbside\$|Icon=$here/curbside.png|" \
    "$here/curbside.desktop" > "$apps/curbside.desktop"
chmod 644 "$apps/curbside.desktop"
echo "Curbside is in the application menu ($apps/curbside.desktop)."
