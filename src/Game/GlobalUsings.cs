// One line for each of the game's namespaces. The projects above Game share this file.
global using Beaconshore.Tables;
global using Vornix;
