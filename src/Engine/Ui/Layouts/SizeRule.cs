namespace Beaconshore.Engine.Ui;

/// <summary>How a rectangle gets its length along one axis.</summary>
public enum SizeRule
{
    /// <summary>From its anchors and its own size.</summary>
    Fixed,

    /// <summary>As long as its text or its laid-out children need, and no longer than a layout has room for.</summary>
    Content,

    /// <summary>Takes the room that its layout has left; outside a layout, as <see cref="Content"/>.</summary>
    Fill,
}

/// <summary>A component that knows how much room it needs: a text or a layout.</summary>
internal interface ISizedContent
{
    float PreferredWidth { get; }

    float PreferredHeight(float width);
}
