using Beaconshore.Ui.Buildings;

namespace Beaconshore.Content.Ui.Buildings;

/// <summary>
/// At the side of a wide window, keeps the card of the next level's gains as high as the rows that it lists, or one row
/// for its mark of a level to come, the room that the kind's longest list needs standing over its heading instead; under
/// a sheet on the lower edge the card keeps that room itself, with its rows in its middle.
/// </summary>
internal sealed class CardFitsItsRows(Node card, Node list, NextLvPropertyShowItemBase gains) : Component
{
    protected override void OnAfterFrame()
    {
        var side = SheetPlace.AtSide;
        var height = GridRoom.Height(list, side ? Math.Max(1, gains.Listed) : gains.MostKept);
        if (card.Rect.MinSize.Y != height)
            card.Rect.MinSize = card.Rect.MinSize with { Y = height };
        var rule = side ? SizeRule.Content : SizeRule.Fill;
        if (card.Rect.HeightRule != rule)
            card.Rect.HeightRule = rule;
    }
}
