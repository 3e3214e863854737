// One line for each of the engine's namespaces. Every project shares this file.
global using Beaconshore.Engine.Storage;
