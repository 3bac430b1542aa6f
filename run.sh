#!/usr/bin/env bash
# Builds Zelmir and plays it. "./run.sh --help" lists the options.
set -eo pipefail
root=$(cd "$(dirname "$0")" && pwd)
source "$root/tools/scripts/needs.sh"

need_dotnet
if [[ ${1:-} == serve ]]; then
  need_packages "${build_packages[@]}"
else
  need_packages "${build_packages[@]}" "${window_packages[@]}"
fi

game=$root/artifacts/bin/Desktop/release/Desktop.dll
[[ -f $game ]] || echo "Building Zelmir; the first time takes a minute." >&2
build "$root/src/Desktop"
exec dotnet "$game" "$@"
