/*
 * Plain mutable holders: two copy their constructor arguments into public fields, the rest start
 * from field defaults or hold nothing.
 */
namespace Beaconshore.State;

// Reserved records that nothing builds yet.

public sealed class MyVertor3(float x, float y, float z)
{
    /// <summary>
    /// The right-hand x is the constructor parameter, so later writes change only the field.
    /// </summary>
    public float x = x;
    public float y = y;
    public float z = z;
}

public sealed class PlayerTestData
{
    public int TestInt = 100;
}

public sealed class PZBCardBase
{
    public string img = "";
    public int modelColor;
    public string modelName = "";
    public int transforNum;
    public float CardAdd;
    public int Debris;
}

public sealed class TyMode(int technologyId, int level, PZBTechnologyMode_PropertyBase row)
{
    public int ty_id = technologyId;
    public int ty_level = level;
    public PZBTechnologyMode_PropertyBase _PZBData = row;
}

public sealed class SaveClass;
