namespace Beaconshore.Content.Kits;

/// <summary>The names of the human figure's moving nodes.</summary>
public static class Bones
{
    public const string Ground = "rig";
    public const string Chest = "chest";
    public const string Neck = "neck";
    public const string RightArm = "arm_r";
    public const string LeftArm = "arm_l";
    public const string RightHand = "hand_r";
    public const string LeftHand = "hand_l";
    public const string RightLeg = "leg_r";
    public const string LeftLeg = "leg_l";
    public const string Cape = "cape";

    /// <summary>The game takes whatever lies under this name for a load that is carried in front.</summary>
    public const string Load = "item";
}
