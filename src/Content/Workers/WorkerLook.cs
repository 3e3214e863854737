namespace Beaconshore.Content.Workers;

/// <summary>An outfit and the hat that goes with it.</summary>
public sealed record Costume(Outfit Outfit, Hairdo? Hat = null)
{
    public static Hairdo Wearing(Hat hat, Paint cloth, Paint? trim = null) =>
        new(Hair.Bald, Palette.White, hat) { HatColor = cloth, HatTrim = trim ?? Palette.Plaster };
}

/// <summary>Builds the models that <see cref="AIMode"/> dresses and <see cref="AIAmControl"/> moves.</summary>
public static class WorkerLook
{
    /// <summary>A worker of a trade, with all the survivors' faces.</summary>
    /// <param name="better">What technology changes the costume to.</param>
    public static Figure Of(Costume costume, Costume? better = null)
    {
        (costume, better) = (Wardrobe.Tailor(costume), Wardrobe.Tailor(better ?? costume));
        var figure = new Figure("", Physique.Worker);
        var caps = new Node(Wardrobe.Caps);
        foreach (var (level, worn) in ((int, Costume)[])[(1, costume), (2, better)])
        {
            var choices = Wardrobe.CapsOf(worn.Hat);
            figure.Add(worn.Outfit, choices.Length > 0 ? null : worn.Hat);
            foreach (var (look, cap) in choices.Index())
                figure.AddGroup(caps, Wardrobe.CapName(level, look + 1), (figure.Crown, figure.HatMesh(cap)));
        }
        if (caps.ChildCount > 0)
            figure.Root.Add(caps);
        foreach (var head in Faces.Heads)
            figure.Add(head);
        var hairdos = Faces.HairUnder(costume.Hat?.Hat ?? Hat.None).ToList();
        foreach (var hairdo in hairdos)
            figure.Add(hairdo);
        Wardrobe.Fit(figure, hairdos);
        return figure;
    }

    /// <summary>Somebody who keeps one face and its colours, whoever holds the role. Leave the right hand free for tools.</summary>
    public static Figure Of(Person person)
    {
        var outfit = person.Outfit with { Hands = person.Outfit.Hands ?? person.Head.Skin };
        var figure = new Figure("", person.Physique)
            .Add(outfit, person.Hairdo, person.Head)
            .Add(outfit, person.Hairdo, person.Head);
        // The game dyes heads and hair, so these stay empty and the face is part of the body.
        return figure.AddGroup(figure.Heads, "head_01").AddGroup(figure.Headgear, "helm_01");
    }

    /// <summary>The finished template: every tool, weapon, load, effect and clip of a worker, and both components.</summary>
    /// <param name="moreClips">They replace the worker's clips of the same names.</param>
    public static Node ToWorker(this Figure figure, params IEnumerable<Clip> moreClips)
    {
        WorkerGear.Equip(figure);
        return figure.WithClips([.. Labours.WorkerClips, .. moreClips]).With(new AIMode(), new AIAmControl());
    }
}
