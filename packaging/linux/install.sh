#!/bin/sh
# Installs the game for this user: the program under ~/.local/lib/zelvira, its icon and a menu
# entry that starts it. "install.sh --uninstall" takes all three away again (the player's saved
# preferences stay). Nothing needs root.
set -eu
here=$(cd "$(dirname "$0")" && pwd)
data=${XDG_DATA_HOME:-$HOME/.local/share}
program_dir=$HOME/.local/lib/zelvira
icon=$data/icons/hicolor/256x256/apps/zelvira.png
entry=$data/applications/zelvira.desktop

if [ "${1:-}" = "--uninstall" ]; then
    rm -rf "$program_dir"
    rm -f "$icon" "$entry"
    echo "Zelvira removed"
    exit 0
fi

mkdir -p "$program_dir" "$(dirname "$icon")" "$(dirname "$entry")"
cp "$here/Zelvira" "$here/fonts-LICENSE.txt" "$program_dir/"
chmod 755 "$program_dir/Zelvira"
cp "$here/zelvira.png" "$icon"
# The menu needs the program's full path; the quotes keep a path with spaces whole.
sed -e "s|^Exec=.*|Exec=\"$program_dir/Zelvira\"|" -e "s|^TryExec=.*|TryExec=$program_dir/Zelvira|" \
    "$here/zelvira.desktop" > "$entry"
command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database -q "$data/applications" || true
command -v gtk-update-icon-cache >/dev/null 2>&1 && gtk-update-icon-cache -q -t "$data/icons/hicolor" || true
echo "Zelvira installed: $program_dir/Zelvira, with a menu entry in $entry"
