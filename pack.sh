#!/usr/bin/env bash
# Packs the content again, without building any code, for every executable that has been built.
set -euo pipefail
shopt -s nullglob
cd "$(dirname "$0")"

packer=
for built in artifacts/bin/Packer/*/Packer.dll; do
  [[ -n $packer && $packer -nt $built ]] || packer=$built
done
[[ -n $packer ]] || { echo "Build once first: dotnet build tools/Packer" >&2; exit 1; }

laid=(artifacts/bin/*/*/content)
exec dotnet "$packer" . "${laid[@]%/content}"
