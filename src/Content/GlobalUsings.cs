// What every builder needs.
global using Beaconshore.Content.Buildings;
global using Beaconshore.Content.Kits;
global using static Beaconshore.Content.Kits.Sketch;
global using Beaconshore.Content.Scenes;
global using Beaconshore.Content.Ui.Buildings;
global using Beaconshore.Content.Ui.Hud;
global using Beaconshore.Content.Workers;
