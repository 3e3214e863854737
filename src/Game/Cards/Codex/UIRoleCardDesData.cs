namespace Beaconshore.Cards;

public sealed record UIRoleCardDesData(int id) : UIDataBase;
