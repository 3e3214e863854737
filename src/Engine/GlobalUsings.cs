// One line for each of the engine's namespaces. Every project shares this file.
global using Beaconshore.Engine.Assets;
global using Beaconshore.Engine.Audio;
global using Beaconshore.Engine.Cameras;
global using Beaconshore.Engine.Drawing;
global using Beaconshore.Engine.Hosting;
global using Beaconshore.Engine.Input;
global using Beaconshore.Engine.Maths;
global using Beaconshore.Engine.Navigation;
global using Beaconshore.Engine.Observables;
global using Beaconshore.Engine.Particles;
global using Beaconshore.Engine.Picking;
global using Beaconshore.Engine.Scenes;
global using Beaconshore.Engine.Storage;
global using Beaconshore.Engine.Timing;
global using Beaconshore.Engine.Tweening;
global using Beaconshore.Engine.Ui;
global using R3;
