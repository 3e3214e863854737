namespace Beaconshore.Engine.Scenes;

/// <summary>
/// The component's steps do nothing in a frame that draws no picture, so such frames pass it by rather than visit it:
/// a raid run at full speed draws one picture in many frames. Only for hooks that change nothing that another frame
/// reads.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class OnlyInDrawnFramesAttribute : Attribute;
