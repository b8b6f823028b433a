#!/usr/bin/env bash
# Installs the published native game for the current user: the program into ~/.local/lib/tuvikas-fruit-co,
# its desktop entry into ~/.local/share/applications and its icon (painted by the program itself) into
# ~/.local/share/icons. Every file it writes is listed, with its checksum, in the program folder's
# installed-files list; --uninstall removes exactly those files, and leaves any that were changed since.
#
#   packaging/linux/install.sh [--program DIR]   install (DIR: the published program; by default the
#                                                 folder `dotnet publish src/Desktop -c Release -r linux-x64` fills)
#   packaging/linux/install.sh --uninstall       remove what the install put there
#
# The game's saves, settings and art cache (~/.local/share/TuvikasFruitCo, ~/.cache/TuvikasFruitCo) are
# the player's: neither install nor uninstall touches them.
set -euo pipefail

name=tuvikas-fruit-co
repo=$(cd "$(dirname "$0")/../.." && pwd)
data_home=${XDG_DATA_HOME:-$HOME/.local/share}
lib_dir=$HOME/.local/lib/$name
entry=$data_home/applications/$name.desktop
icon=$data_home/icons/hicolor/256x256/apps/$name.png
list=$lib_dir/installed-files
program_dir=$repo/src/Desktop/bin/Release/net10.0/linux-x64/publish
# What a native publish puts beside the program that the program needs (not its debugging symbols).
program_files=(FruitCo.Desktop libraylib.so newgame.json)

say() { echo "install.sh: $*"; }
fail() { echo "install.sh: $*" >&2; exit 1; }

usage() {
  cat <<TEXT
Usage: packaging/linux/install.sh [--program DIR]   install the published program in DIR for this user
       packaging/linux/install.sh --uninstall       remove what the install put there
TEXT
  exit "$1"
}

# Removes each file listed in $1 whose checksum still matches, then the list and, when nothing else is
# in it, the program folder.
remove_listed() {
  local sum path
  while read -r sum path; do
    [ -n "$path" ] || continue
    if [ ! -e "$path" ]; then continue; fi
    if [ "$(sha256sum <"$path" | cut -d' ' -f1)" = "$sum" ]; then
      rm -f -- "$path"
      say "removed $path"
    else
      say "kept $path: it was changed after the install"
    fi
  done <"$1"
  rm -f -- "$1"
  if [ -d "$lib_dir" ]; then
    rmdir -- "$lib_dir" 2>/dev/null || say "kept $lib_dir: it holds files the install did not put there"
  fi
}

uninstall() {
  if [ ! -f "$list" ]; then
    say "nothing to remove: $list is not there"
    rmdir -- "$lib_dir" 2>/dev/null || true
    return 0
  fi
  remove_listed "$list"
}

# Desktop entries quote an argument with reserved characters in double quotes, with \ " ` $ escaped,
# and then escape every backslash once more as a string; a literal % is written %%.
exec_value() {
  local v=$1
  v=${v//\\/\\\\}; v=${v//\"/\\\"}; v=${v//\`/\\\`}; v=${v//\$/\\\$}
  v="\"$v\""
  v=${v//\\/\\\\}
  printf '%s' "${v//%/%%}"
}

# Records a written file in the list: its checksum, a space, its path.
record() { printf '%s %s\n' "$(sha256sum <"$1" | cut -d' ' -f1)" "$1" >>"$list.new"; }

install_game() {
  local f
  for f in "${program_files[@]}"; do
    [ -f "$program_dir/$f" ] || fail "no $program_dir/$f: build the program first with
  dotnet publish src/Desktop -c Release -r linux-x64
or name its folder with --program DIR"
  done
  [ -x "$program_dir/FruitCo.Desktop" ] || fail "$program_dir/FruitCo.Desktop is not a program"
  # An earlier install is taken away first, so files it had that this one lacks do not stay behind;
  # a file still in the way is someone else's (or was changed), and is never written over.
  if [ -f "$list" ]; then say "replacing the earlier install"; remove_listed "$list" >/dev/null; fi
  for f in "${program_files[@]/#/$lib_dir/}" "$icon" "$entry"; do
    [ ! -e "$f" ] || fail "$f is there and is not from this install: move it away first"
  done

  mkdir -p -- "$lib_dir" "$(dirname "$entry")" "$(dirname "$icon")"
  : >"$list.new"
  # A failed install takes back what it wrote so far.
  trap 'say "the install failed; taking back what it wrote"; remove_listed "$list.new"; rm -f -- "$entry.tmp"' EXIT
  for f in "${program_files[@]}"; do
    cp -- "$program_dir/$f" "$lib_dir/$f"
    record "$lib_dir/$f"
  done
  "$lib_dir/FruitCo.Desktop" --write-icon "$icon" || fail "the program could not write its icon"
  record "$icon"

  local template exec_line icon_line
  template=$(<"$repo/packaging/linux/$name.desktop")
  exec_line=$(exec_value "$lib_dir/FruitCo.Desktop")
  icon_line=${icon//\\/\\\\}
  # Quoted replacements stay literal (no & or backslash handling by the shell).
  template=${template//@EXEC@/"$exec_line"}
  template=${template//@ICON@/"$icon_line"}
  printf '%s\n' "$template" >"$entry.tmp"
  mv -f -- "$entry.tmp" "$entry"
  record "$entry"
  mv -f -- "$list.new" "$list"
  trap - EXIT
  say "installed $("$lib_dir/FruitCo.Desktop" --version) for $(id -un):"
  say "  program       $lib_dir"
  say "  desktop entry $entry"
  say "  icon          $icon"
}

mode=install
while [ $# -gt 0 ]; do
  case $1 in
    --uninstall) mode=uninstall ;;
    --program) [ $# -ge 2 ] || usage 2; program_dir=$2; shift ;;
    --help) usage 0 ;;
    *) echo "install.sh: unknown option '$1'" >&2; usage 2 ;;
  esac
  shift
done

if [ "$mode" = uninstall ]; then uninstall; else install_game; fi
