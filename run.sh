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

# A game that players run listens for no diagnostics tool; set it to 1 to profile.
export DOTNET_EnableDiagnostics_IPC=${DOTNET_EnableDiagnostics_IPC:-0}
# The game takes this process over, so that signals reach it and its exit status is ours.
exec dotnet "$game" "$@"
