#!/bin/sh
# Starts the game beside this file with the runtime's listener for diagnostic tools switched off before the runtime
# starts, which spares the game starting itself again to switch it off (see RuntimeDiagnostics). It follows a link to
# find the game, where readlink can, and the game goes on in this process.
game=$(readlink -f -- "$0" 2>/dev/null) || game=$0
case $game in
  */*) ;;
  *) game=./$game ;;
esac
DOTNET_EnableDiagnostics=0 exec "${game%/*}/Beaconshore.bin" "$@"
