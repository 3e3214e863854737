namespace Beaconshore.State;

// The wild animals, as hunters and raiders look for them.
public sealed partial class GlobalFunction
{
    private static readonly List<Animal> AnimalList = [];

    /// <summary>Wild animals may spawn. It is set once a tutorial is over, and stays set for the run.</summary>
    public static bool isHaveAnimals;

    /// <summary>Every animal, in one shared list that is valid until the next call.</summary>
    public static List<Animal> AnimalsList()
    {
        AnimalList.Clear();
        foreach (var animals in AIMgr.Ins._animals.Values)
            AnimalList.AddRange(animals);
        return AnimalList;
    }

    /// <summary>Empties the shared list, whose animals belong to the scene that is going.</summary>
    public static void ForgetAnimals() => AnimalList.Clear();

    /// <summary>Claims the nearest living animal that no hunter has claimed, if there is one.</summary>
    public static Animal? GetAnimals(Vector3 position)
    {
        Animal? nearest = null;
        var least = float.PositiveInfinity;
        foreach (var animal in AnimalsList())
        {
            var distance = position.DistanceTo(animal.Node.Position);
            if (animal.hp > 0 && !animal._AIAdvance && distance < least)
                (nearest, least) = (animal, distance);
        }
        nearest?._AIAdvance = true;
        return nearest;
    }

    /// <summary>Takes a dead animal out of the lists and off the chapter's saved count.</summary>
    public static void _RemoveAnimal(Animal animal)
    {
        foreach (var (type, animals) in AIMgr.Ins._animals)
        {
            var counts = type == AnimalType.GoHunting ? GMData.Data().animalsID_Num : GMData.Data().animalsIDShip_Num;
            if (animals.Remove(animal) && counts.GetValueOrDefault(animal.id) > 0)
                counts[animal.id]--;
        }
    }
}
