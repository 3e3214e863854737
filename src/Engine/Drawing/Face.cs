namespace Beaconshore.Engine.Drawing;

/// <summary>A corner of a face.</summary>
/// <param name="Position">Where it is, in the mesh's own space.</param>
/// <param name="Shade">Openness to the sky (0 to 1); height in a flame; metres inland for ground, depth for sea.</param>
/// <param name="Sway">How far, in metres, wind or heat moves it.</param>
/// <param name="Rime">How much of the rime that frost gathers along an edge lies here, from 0 to 1: most along a
/// shingle's lower edge, where the frost that runs down it freezes, and none where the row above covers it. Only what
/// never sways carries it.</param>
public record struct Corner(Vector3 Position, float Shade = 1, float Sway = 0, float Rime = 0);

/// <summary>A flat polygon, fanned from its first corner. Seen from outside, its corners run clockwise.</summary>
/// <param name="Corners">Three or more.</param>
/// <param name="Normal">Points outward.</param>
/// <param name="Paint">Its colour and surface.</param>
/// <param name="Phase">Keeps neighbouring flames and cloths from swaying in step.</param>
/// <param name="Loose">It lies loose about, as a log, a board or a lump of coal does, and frost gathers on it as hoar on
/// what it turns up, where it climbs what stands, a wall or a post, in rime.</param>
public readonly record struct Face(Corner[] Corners, Vector3 Normal, Paint Paint, float Phase = 0, bool Loose = false);
