using Beaconshore.Content.Kits;
using static Beaconshore.Content.Kits.Complexions;
using static Beaconshore.Content.Kits.Palette;

namespace Beaconshore.Playtest.Showcase;

/// <summary>People who between them wear everything that the figure kit offers.</summary>
internal static class SamplePeople
{
    // csharpier-ignore
    public static readonly Person[] All =
    [
        new(new(Fair), new(Hair.Cropped, Brown, Hat.Beanie), new(Garment.Coat, Red, Plaster) { Scarf = Blue, Belt = null, Hands = Bark, Back = Loads.Backpack }),
        new(new(Tanned) { Eyes = Eyes.Lashed }, new(Hair.Braids, Blond, Hat.Straw) { HatColor = Red }, new(Garment.Overalls, Blue, Plaster) { Belt = null, RightHand = Toolbox.WateringCan }),
        new(new(Fair) { Beard = Beard.Full, Whiskers = Ginger }, new(Hair.Tousled, Ginger), new(Garment.Waistcoat, Spruce, Red) { RightHand = Toolbox.Axe }) { Physique = Physique.Brawny },
        new(new(Dark) { Mouth = Mouth.Grin, Whiskers = Black }, new(Hair.Cropped, Black, Hat.Miner) { HatColor = Gold }, new(Garment.Overalls, Slate, Orange) { RightHand = Toolbox.Pick }),
        new(new(Fair) { Eyes = Eyes.Happy, Beard = Beard.Moustache, Nose = 1.4f }, new(Hair.Cropped, Brown, Hat.Chef), new(Garment.Tunic, Teal, Plaster) { Apron = Frost, Scarf = Red, RightHand = Toolbox.Ladle }) { Physique = Physique.Stout },
        new(new(Tanned) { Beard = Beard.Short, Whiskers = Grey, Eyes = Eyes.Sleepy }, new(Hair.Cropped, Grey, Hat.Captain), new(Garment.Coat, Blue, Gold) { LeftHand = Toolbox.Lantern }),
        new(new(Fair) { Eyes = Eyes.Lashed }, new(Hair.Cropped, Ginger, Hat.Hood) { HatColor = Spruce }, new(Garment.Tunic, Timber, Plank) { Cape = Spruce, LeftHand = Armoury.Bow, Back = Loads.Quiver }) { Physique = Physique.Slim },
        new(new(Goblin) { PointedEars = true, Nose = 1.6f, Mouth = Mouth.Grin }, new(Hair.Tousled, Violet, Hat.Goggles), new(Garment.Waistcoat, Bark, Straw) { RightHand = Toolbox.Wrench }) { Physique = Physique.Small },
        new(new(Fair) { Beard = Beard.Long, Whiskers = Grey, Spectacles = true }, new(Hair.Long, Grey, Hat.Pointed) { HatColor = Violet, HatTrim = Gold }, new(Garment.Robe, Violet, Gold) { RightHand = Armoury.Staff }),
        new(new(Bronze) { Eyes = Eyes.Stern, Mouth = Mouth.Flat }, new(Hair.Cropped, Black, Hat.Kettle), new(Garment.Armour, Steel * .85f, Blue) { RightHand = Armoury.Spear, LeftHand = Armoury.KiteShield }),
        new(new(Fair) { Eyes = Eyes.Stern }, new(Hair.Cropped, Blond, Hat.Plumed) { HatColor = Red, Metal = Gold }, new(Garment.Armour, Gold, Red) { Cape = Red, RightHand = Armoury.Sword }) { Physique = Physique.Brawny },
        new(new(Tanned) { Eyes = Eyes.Patched, Mouth = Mouth.Frown, Beard = Beard.Goatee }, new(Hair.Cropped, Black, Hat.Bandana) { HatColor = Red }, new(Garment.Striped, Coal, Plaster) { RightHand = Armoury.Cutlass }),
        new(new(Bronze) { Eyes = Eyes.Stern, Mouth = Mouth.Grin, Beard = Beard.Full, Whiskers = Black }, new(Hair.Bob, Black, Hat.Tricorn) { HatColor = Coal, HatTrim = Gold }, new(Garment.Coat, Red * .8f, Gold) { RightHand = Armoury.Blunderbuss }) { Physique = Physique.Stout },
        new(new(Frozen) { Eyes = Eyes.Glowing, Mouth = Mouth.Tusks, Whiskers = Frost }, new(Hair.Long, Frost, Hat.Horned) { Metal = Slate }, new(Garment.Coat, Slate, Frost) { RightHand = Armoury.Club, LeftHand = Armoury.RoundShield }) { Physique = Physique.Brawny },
        new(new(Bronze) { Eyes = Eyes.Lashed }, new(Hair.Ponytail, Black, Hat.Feathered) { HatColor = Teal, HatTrim = Red }, new(Garment.Tunic, Teal, Plank) { RightHand = Armoury.Crossbow }),
        new(new(Fair) { Eyes = Eyes.Happy, Whiskers = Grey, Spectacles = true }, new(Hair.Bun, Grey), new(Garment.Robe, Brick, Plaster) { Apron = Plaster, LeftHand = Toolbox.Book }),
        new(new(Tanned), new(Hair.Cropped, Brown, Hat.FurCap) { HatColor = Bark }, new(Garment.Coat, Orange, Plaster) { RightHand = Toolbox.FishingRod }),
        new(new(Dark) { Eyes = Eyes.Lashed, Whiskers = Black }, new(Hair.Bob, Black, Hat.Crown), new(Garment.Robe, Teal, Gold) { Cape = Violet, RightHand = Toolbox.Quill }),
        new(new(Fair) { Mouth = Mouth.Grin }, new(Hair.Cropped, Ginger, Hat.FlatCap) { HatColor = Timber }, new(Garment.Striped, Blue, Plaster) { RightHand = Toolbox.Hammer }),
        new(new(Tanned) { Beard = Beard.Moustache, Whiskers = Grey, Nose = 1.5f }, new(Hair.Fringe, Grey), new(Garment.Tunic, Slate, Plaster) { Apron = Bark, RightHand = Toolbox.Saw }) { Physique = Physique.Stout },
        new(new(Fair) { Eyes = Eyes.Lashed }, new(Hair.Long, Blond), new(Garment.Coat, Teal, Plaster) { RightHand = Toolbox.Shovel }) { Physique = Physique.Slim },
    ];
}
