// One line for each of the game's namespaces. The projects above Game share this file.
global using Beaconshore.Buildings;
global using Beaconshore.DevTools;
global using Beaconshore.Efficiency;
global using Beaconshore.State;
global using Beaconshore.Tables;
global using Beaconshore.Tasks;
global using Beaconshore.Workers;
global using Vornix;
