// One line for each of the game's namespaces. The projects above Game share this file.
global using Beaconshore.Buildings;
global using Beaconshore.Cards;
global using Beaconshore.Combat;
global using Beaconshore.DevTools;
global using Beaconshore.Efficiency;
global using Beaconshore.Map;
global using Beaconshore.Platform;
global using Beaconshore.Rewards;
global using Beaconshore.State;
global using Beaconshore.Tables;
global using Beaconshore.Tasks;
global using Beaconshore.Tutorial;
global using Beaconshore.Ui.Buildings;
global using Beaconshore.Ui.Hud;
global using Beaconshore.Workers;
global using Vornix;
