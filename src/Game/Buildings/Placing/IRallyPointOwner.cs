namespace Beaconshore.Buildings;

/// <summary>A camp, whose workers gather round a point that the player may choose.</summary>
public interface IRallyPointOwner
{
    /// <summary>Closes the choice of the point. Answers whether it was open.</summary>
    bool CloseRallyChoice();
}
