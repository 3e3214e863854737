#!/usr/bin/env bash
# Makes a build that players can run without .NET, in artifacts/publish/<system>.
set -euo pipefail
cd "$(dirname "$0")"
source tools/scripts/prerequisites.sh

# The systems for which the window library ships a native build.
systems=(linux-x64 win-x64 osx-arm64 osx-x64)
system=${1:-}
if [[ " ${systems[*]} " != *" $system "* ]]; then
  echo "Usage: ./publish.sh <system>, one of: ${systems[*]}" >&2
  exit 2
fi

require_sdk
output=artifacts/publish/$system
rm -rf "$output"
dotnet publish src/Desktop -c Release -r "$system" --self-contained -p:PublishReadyToRun=true -p:PublishReadyToRunComposite=true -p:DebugType=none -o "$output"
# Elsewhere than on Windows the game is started through a script that switches the runtime's listener off first.
if [[ $system != win-* ]]; then
  mv "$output/Beaconshore" "$output/Beaconshore.bin"
  install -m 755 src/Desktop/Startup/launcher.sh "$output/Beaconshore"
fi
echo "The game is in $output."
