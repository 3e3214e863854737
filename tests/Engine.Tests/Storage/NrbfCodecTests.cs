/*
 * Checks NrbfCodec against itself and against BinaryFormatter, which acts as an independent reader
 * and writer of the same format. Sample builds one object graph that covers the supported shapes,
 * and AssertIsSample compares whatever comes back with a newly built copy. Foreign writes a graph
 * with BinaryFormatter, and BareNames translates type names both ways so that the two sides agree
 * on them. The remaining tests feed in altered or unexpected data and expect skipped members, a
 * null answer or an InvalidDataException.
 */
using System.Runtime.Serialization;
using System.Runtime.Serialization.Formatters.Binary;

namespace Beaconshore.Engine.Tests.Storage;

public class NrbfCodecTests
{
    /// <summary>
    /// World is stored under a name of its own, which BareNames must repeat. Spot and Terrain need
    /// no Allow call here, although World's fields use them.
    /// </summary>
    private static readonly NrbfCodec Codec = new NrbfCodec("Sample").Allow<World>("Saved.World").Allow<Cell>();

    [Fact]
    public void WeReadWhatWeWrite() => AssertIsSample(Codec.Decode<World>(Codec.Encode(Sample()))!);

    [Fact]
    public void TheIndependentFormatterReadsWhatWeWrite()
    {
        var formatter = new BinaryFormatter { Binder = new BareNames() };
        AssertIsSample((World)formatter.Deserialize(new MemoryStream(Codec.Encode(Sample()))));
    }

    [Fact]
    public void WeReadWhatTheIndependentFormatterWrites() => AssertIsSample(Codec.Decode<World>(Foreign(Sample()))!);

    [Fact]
    public void ASnapshotKeepsItsSharingAndIgnoresLaterChanges()
    {
        var live = Sample();
        var snapshot = Codec.Snapshot(live);

        // The changes reach a plain field, a shared cell, a list, an array, a nested dictionary
        // and a grid, so a snapshot that copied just the top level would fail.
        live.Total = 0;
        live.Cells[1].Height = 9;
        live.Numbers.Clear();
        live.Words[0] = "changed";
        live.Nested[Terrain.Water].Clear();
        live.Grid![2, 0].Height = 9;

        AssertIsSample(snapshot);
    }

    [Fact]
    public void UnknownMembersAreSkippedAndAbsentOnesStayZeroWithoutAConstructor()
    {
        // Retired has no counterpart in World and is skipped. Cells would be an empty list had
        // World's initializers run, so the null shows that they did not. Name is then the first
        // field that FindGap reports.
        var world = Codec.Decode<World>(Foreign(new Variant<Version> { Retired = new(1, 2), Total = 7 }))!;

        Assert.Equal(7, world.Total);
        Assert.Null(world.Cells);
        Assert.Equal("Saved.World.Name", Codec.FindGap(world));
    }

    [Fact]
    public void AGapIsNamedByItsPath()
    {
        var world = Sample();
        // Spare is null in the sample but declared nullable, so it is no gap.
        Assert.Null(Codec.FindGap(world));

        world.Cells.Add(null!);
        // The path marks an element with empty brackets and gives no index.
        Assert.Equal("Saved.World.Cells[]", Codec.FindGap(world));
    }

    /// <summary>
    /// Cell is allowed but is no World, so the answer is null; a root type that is not allowed
    /// throws instead, as the "foreign root" case below shows.
    /// </summary>
    [Fact]
    public void AnotherAllowedRootAnswersNull() => Assert.Null(Codec.Decode<World>(Codec.Encode(new Cell())));

    [Theory]
    [InlineData("empty")]
    [InlineData("truncated")]
    [InlineData("foreign root")]
    [InlineData("foreign member")]
    [InlineData("foreign comparer")]
    [InlineData("wrong primitive")]
    [InlineData("huge list")]
    [InlineData("huge grid")]
    [InlineData("huge string")]
    [InlineData("deep nesting")]
    public void BadInputIsRefusedInLittleMemory(string kind)
    {
        // The list case stores an item array of 5,000,000 nulls, about 40 MB of references if
        // allocated in a 64-bit process. The string case cuts in just before a length and puts
        // int.MaxValue there in seven-bit groups, with three bytes after it. The default case
        // nests 5000 objects through Spare.
        var bytes = kind switch
        {
            "empty" => [],
            "truncated" => Codec.Encode(Sample())[..^20],
            "foreign root" => Foreign(new Version(1, 2)),
            "foreign member" => Foreign(new Variant<Version> { Spare = new(1, 2) }),
            "foreign comparer" => Foreign(new World { Named = new(StringComparer.OrdinalIgnoreCase) }),
            "wrong primitive" => Foreign(new Variant<int> { Spare = 3 }),
            "huge list" => Foreign(new World { Cells = new(capacity: 5_000_000) }),
            "huge grid" => GridOfNulls(2_000_000_000),
            "huge string" => [.. Codec.Encode(Sample())[..22], 0xFF, 0xFF, 0xFF, 0xFF, 0x07, 1, 2, 3],
            _ => Foreign(
                Enumerable.Range(0, 5000).Aggregate(new object(), (v, _) => new Variant<object> { Spare = v })
            ),
        };

        // Taken after the input is built, so that the count covers the decoding alone. The counter
        // is a running total that collections do not lower, so brief allocations count too.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Assert.Throws<InvalidDataException>(() => Codec.Decode<World>(bytes));
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 10_000_000);
    }

    private static World Sample()
    {
        // Stands in four places: Cells[1], Cells[2], Named["z"] and Grid[1, 1]. Decoding must give
        // one object for all of them.
        var shared = new Cell { Terrain = Terrain.Water, Height = 1.5f };
        // Values are picked to expose slips: text outside ASCII, the largest long, two kinds of
        // DateTime, keys out of alphabetical order, an empty inner dictionary, and a grid of three
        // rows by two columns that would show swapped dimensions.
        return new World
        {
            Name = "灯塔",
            Total = long.MaxValue,
            Utc = new DateTime(2024, 2, 29, 1, 2, 3, DateTimeKind.Utc),
            Local = new DateTime(2023, 1, 1, 0, 0, 0, DateTimeKind.Local),
            Cells = [new Cell(), shared, shared],
            Numbers = [3, 1, 2],
            Words = ["b", "a"],
            Named = new() { ["z"] = shared, ["a"] = new Cell() },
            Layout = new() { [new Spot(2, 1)] = new Spot(9, 8) },
            Nested = new()
            {
                [Terrain.Water] = new() { [5] = true },
                [Terrain.Ground] = [],
            },
            Grid = new[,]
            {
                {
                    new Cell { Height = 0 },
                    new Cell { Height = 1 },
                },
                {
                    new Cell { Height = 2 },
                    shared,
                },
                {
                    new Cell { Height = 4 },
                    new Cell { Height = 5 },
                },
            },
        };
    }

    private static void AssertIsSample(World world)
    {
        // Equivalent ignores the order of collections, the Kind of a DateTime and whether two
        // references are the same object, so the lines below check these separately.
        Assert.Equivalent(Sample(), world, strict: true);
        Assert.Equal((DateTimeKind.Utc, DateTimeKind.Local), (world.Utc.Kind, world.Local.Kind));
        Assert.Equal([3, 1, 2], world.Numbers);
        Assert.Equal(["z", "a"], world.Named.Keys);
        Assert.Equal(4, world.Grid![2, 0].Height);
        Assert.All([world.Cells[2], world.Named["z"], world.Grid[1, 1]], cell => Assert.Same(world.Cells[1], cell));
    }

    /// <summary>Stretches a grid of one row of five nulls, which then take one run-of-nulls record.</summary>
    private static byte[] GridOfNulls(int width)
    {
        // The two lengths are stored as adjacent four-byte integers, 1 then 5, so adding 4 to the
        // match gives the width. Searching from the end finds the grid's own bytes, as Grid is
        // World's last field.
        var bytes = Codec.Encode(new World { Grid = new Cell[1, 5] });
        var widthAt = bytes.AsSpan().LastIndexOf<byte>([1, 0, 0, 0, 5, 0, 0, 0]) + 4;
        var nullsAt = bytes.AsSpan().LastIndexOf<byte>([10, 10, 10, 10, 10]);
        var length = BitConverter.GetBytes(width);
        length.CopyTo(bytes, widthAt);
        // Five one-byte null records leave just enough room for one record byte and a four-byte
        // count. The count equals the new width, so the data stays consistent and size is the sole
        // ground for refusal.
        length.CopyTo(bytes, nullsAt + 1);
        bytes[nullsAt] = 14;
        return bytes;
    }

    private static byte[] Foreign(object root)
    {
        var stream = new MemoryStream();
        new BinaryFormatter { Binder = new BareNames() }.Serialize(stream, root);
        return stream.ToArray();
    }

    private enum Terrain
    {
        Ground,
        /// <summary>
        /// Leaves a hole at 1, so a codec that stored positions instead of values would be caught.
        /// </summary>
        Water = 2,
    }

    [Serializable]
    private struct Spot(int x, int y)
    {
        public int X = x;
        public int Y = y;
    }

    [Serializable]
    private sealed class Cell
    {
        public Terrain Terrain;
        public float Height;
    }

    [Serializable]
    private sealed class World
    {
        public string Name = "";
        public long Total;
        public DateTime Utc;
        public DateTime Local;
        public Cell? Spare = null;
        public List<Cell> Cells = [];
        public List<int> Numbers = [];
        public string[] Words = [];
        public Dictionary<string, Cell> Named = [];
        public Dictionary<Spot, Spot> Layout = [];
        public Dictionary<Terrain, Dictionary<int, bool>> Nested = [];
        public Cell[,]? Grid;
    }

    /// <summary>Stored under the name of <see cref="World"/>, as another version of it or an attacker would.</summary>
    [Serializable]
    private sealed class Variant<T>
    {
        /// <summary>
        /// World has no field of this name, so a value here is to be skipped, whereas one in Spare
        /// must fit World's Cell.
        /// </summary>
        public T? Retired;
        public T? Spare;
        public long Total;
    }

    /// <summary>Gives the formatter the codec's names for the classes above.</summary>
    private sealed class BareNames : SerializationBinder
    {
        /// <summary>
        /// Nested types carry this prefix in their reflection names, so it must follow any change
        /// of the namespace or the test class name.
        /// </summary>
        private const string Prefix = "Beaconshore.Engine.Tests.Storage.NrbfCodecTests+";

        /// <summary>
        /// World and every Variant share one stored name. The prefix is searched for anywhere in
        /// the full name because a generic type such as List&lt;Cell&gt; carries it inside its
        /// brackets. A null type name leaves the formatter's own choice.
        /// </summary>
        public override void BindToName(Type type, out string? assemblyName, out string? typeName)
        {
            var isWorld = type == typeof(World) || type.Name == typeof(Variant<>).Name;
            assemblyName = null;
            typeName = isWorld ? "Saved.World" : null;
            if (!isWorld && type.FullName!.Contains(Prefix))
                typeName = type.FullName.Replace(Prefix, "");
        }

        /// <summary>
        /// Reverses BindToName, also for the arguments of generic types. A name is tried as it
        /// stands first, then as a nested class: "Saved.World" loses "Saved." and gains the prefix.
        /// </summary>
        public override Type? BindToType(string assemblyName, string typeName) =>
            Type.GetType(
                typeName,
                _ => typeof(object).Assembly,
                (_, name, _) => Type.GetType(name) ?? Type.GetType(Prefix + name.Replace("Saved.", ""))
            );
    }
}
