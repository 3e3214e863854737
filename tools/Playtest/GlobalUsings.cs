// One line for each of the scripted player's namespaces that the others lean on. The game's tests share this file.
global using Beaconshore.Playtest.Campaign;
global using Beaconshore.Playtest.Chance;
global using Beaconshore.Playtest.Playing;
global using Beaconshore.Playtest.Scenarios;
global using Beaconshore.Playtest.Steps;
