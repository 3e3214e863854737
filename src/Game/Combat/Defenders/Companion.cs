namespace Beaconshore.Combat;

public sealed class Cat : MonsterBase;

public sealed class Robot : MonsterBase;
