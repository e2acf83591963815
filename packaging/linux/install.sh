#!/bin/sh
# Installs the game for this user: the program under ~/.local/lib/zelvira (with this script, to
# uninstall it later), its icon and a menu entry that starts it. Nothing needs root.
#
#   sh install.sh                 install
#   sh install.sh --uninstall     take the program, icon and menu entry away again; on a terminal
#                                 it asks whether to remove the cached pictures too (answer y or n)
#       --keep-cache | --yes      keep the cached pictures without asking (also without a terminal)
#       --remove-cache            remove them without asking
#
# The player's saved progress, preferences and log always stay.
set -eu
here=$(cd "$(dirname "$0")" && pwd)
# An XDG folder given as a relative path is ignored, as the game itself does.
xdg() { case ${1:-} in /*) echo "$1" ;; *) echo "$HOME/$2" ;; esac; }
data=$(xdg "${XDG_DATA_HOME:-}" .local/share)
cache=$(xdg "${XDG_CACHE_HOME:-}" .cache)/zelvira
program_dir=$HOME/.local/lib/zelvira
icon=$data/icons/hicolor/256x256/apps/zelvira.png
entry=$data/applications/zelvira.desktop
# Look files (.zlook) open in the game from a file manager.
mime=$data/mime/packages/zelvira-look.xml

usage() { sed -n '5,10p' "$here/install.sh" | sed 's/^# \{0,1\}//'; }

uninstall=false
cache_answer=ask
for option in "$@"; do
    case $option in
        --uninstall) uninstall=true ;;
        --keep-cache|--yes) cache_answer=keep ;;
        --remove-cache) cache_answer=remove ;;
        -h|--help) usage; exit 0 ;;
        *) echo "install.sh: unknown option $option" >&2; usage >&2; exit 2 ;;
    esac
done

if $uninstall; then
    rm -rf "$program_dir"
    rm -f "$icon" "$entry" "$mime"
    command -v update-mime-database >/dev/null 2>&1 && update-mime-database "$data/mime" || true
    echo "Zelvira removed"
    if [ -d "$cache" ]; then
        if [ "$cache_answer" = ask ]; then
            # Only a player at a terminal is asked; a script or a pipe gets the safe answer.
            if [ -t 0 ]; then
                printf 'Remove the pictures it keeps to start faster, in %s, too? [y/N] ' "$cache"
                read -r reply || reply=
                case $reply in [yY]|[yY][eE][sS]) cache_answer=remove ;; *) cache_answer=keep ;; esac
            else
                cache_answer=keep
            fi
        fi
        if [ "$cache_answer" = remove ]; then
            rm -rf "$cache"
            echo "Cached pictures removed: $cache"
        else
            echo "Cached pictures kept in $cache (safe to delete by hand)"
        fi
    fi
    echo "Your saved progress, preferences and log stay in $data/zelvira and $(xdg "${XDG_STATE_HOME:-}" .local/state)/zelvira"
    exit 0
fi

if [ "$here" = "$program_dir" ]; then
    echo "install.sh: Zelvira is already installed here; run it from the unpacked download to install again" >&2
    exit 2
fi
mkdir -p "$program_dir" "$(dirname "$icon")" "$(dirname "$entry")" "$(dirname "$mime")"
cp "$here/Zelvira" "$here/fonts-LICENSE.txt" "$here/install.sh" "$program_dir/"
[ -f "$here/README.txt" ] && cp "$here/README.txt" "$program_dir/"
chmod 755 "$program_dir/Zelvira"
cp "$here/zelvira.png" "$icon"
# The menu needs the program's full path; the quotes keep a path with spaces whole.
sed -e "s|^Exec=.*|Exec=\"$program_dir/Zelvira\" %f|" -e "s|^TryExec=.*|TryExec=$program_dir/Zelvira|" \
    "$here/zelvira.desktop" > "$entry"
cp "$here/zelvira-look.xml" "$mime"
command -v update-mime-database >/dev/null 2>&1 && update-mime-database "$data/mime" || true
command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database -q "$data/applications" || true
command -v gtk-update-icon-cache >/dev/null 2>&1 && gtk-update-icon-cache -q -t "$data/icons/hicolor" || true
echo "Zelvira installed: $program_dir/Zelvira, with a menu entry in $entry"
echo "To uninstall: sh $program_dir/install.sh --uninstall"
