#!/usr/bin/env bash
# Builds the game and starts it. Arguments go to the game: try --help.
set -euo pipefail
root=$(cd "$(dirname "$0")" && pwd)
source "$root/tools/scripts/prerequisites.sh"

require_sdk
case " $* " in
  *" --help "* | *" -h "* | *" --version "*) ;;
  *) require_packages "${play_packages[@]}" ;;
esac

game=$root/artifacts/bin/Desktop/release/Beaconshore.dll
[ -f "$game" ] || echo "Building Beaconshore for the first time. This takes a minute or two." >&2
if ! report=$(dotnet build "$root/src/Desktop" -c Release -v quiet 2>&1); then
  echo "$report" >&2
  exit 1
fi

# The game takes this process over, so that signals reach it and its exit status is ours. The runtime would otherwise
# listen on a diagnostics socket in the temporary folder.
export DOTNET_EnableDiagnostics=0
exec dotnet "$game" "$@"
