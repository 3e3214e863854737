using System.Collections;
using System.Reflection;
using System.Text.RegularExpressions;

namespace Beaconshore.Playtest.Benches;

/// <summary>
/// Spoils a kept game, in its bytes or in its values: ids that no table has, levels out of range, negative counts,
/// numbers that are no numbers and positions far outside the world.
/// </summary>
public sealed partial class SaveFuzzer(int seed)
{
    private static readonly int[] EvilInts = [-1, 0, 980, 987654, -987654, int.MaxValue, int.MinValue, 1 << 24];
    private static readonly long[] EvilLongs = [-1, long.MaxValue, long.MinValue, -5_000_000_000];
    private static readonly float[] EvilFloats = [float.NaN, float.PositiveInfinity, -1e30f, 3e38f, 1e6f, -1];

    private readonly Random _random = new(seed);

    /// <summary>A spoilt copy of the save, and what was done to it.</summary>
    public (byte[] Bytes, string Change) Spoil(PlayerData intact)
    {
        var save = BinarySerializ.Codec.Snapshot(intact);
        if (_random.Next(5) < 2)
            return SpoilBytes(BinarySerializ.Codec.Encode(save));
        var change = SpoilValue(save);
        return (BinarySerializ.Codec.Encode(save), change);
    }

    private (byte[], string) SpoilBytes(byte[] intact)
    {
        var bytes = (byte[])intact.Clone();
        var at = _random.Next(bytes.Length - 8);
        switch (_random.Next(5))
        {
            case 0:
                return (bytes[..at], $"cut at {at}");
            case 1:
                var to = _random.Next(bytes.Length);
                return ([.. bytes[..at], .. bytes[to..]], $"bytes {at} to {to} left out");
            case 2:
                var count = _random.Next(1, 16);
                _random.NextBytes(bytes.AsSpan(at, count));
                return (bytes, $"{count} random bytes at {at}");
            case 3:
                var number = _random.GetItems(EvilInts, 1)[0];
                BitConverter.TryWriteBytes(bytes.AsSpan(at), number);
                return (bytes, $"{number} written at {at}");
            default:
                var bit = _random.Next(8);
                bytes[at] ^= (byte)(1 << bit);
                return (bytes, $"bit {bit} of byte {at} flipped");
        }
    }

    private string SpoilValue(PlayerData save)
    {
        var slots = new List<Slot>();
        Collect(save, "save", slots, new HashSet<object>(ReferenceEqualityComparer.Instance));
        // Most numbers of a save are timers and totals, held many times over, that any value suits. So each field, or
        // each map's keys, is as likely as any other, however many of them the save holds: a building's kind as likely
        // as a worker's step.
        var fields = slots.GroupBy(slot => slot.Field).ToList();
        var field = fields[_random.Next(fields.Count)].ToList();
        var slot = field[_random.Next(field.Count)];
        var value = slot.Type switch
        {
            var type when type == typeof(long) => (object)_random.GetItems(EvilLongs, 1)[0],
            var type when type == typeof(float) => _random.GetItems(EvilFloats, 1)[0],
            var type when type == typeof(double) => (double)_random.GetItems(EvilFloats, 1)[0],
            var type when type.IsEnum => Enum.ToObject(type, _random.Next(2) == 0 ? 99 : -1),
            // Just past the end of a range is where a level or an index most often breaks.
            _ when _random.Next(4) == 0 => Convert.ToInt32(slot.Get()) + 1,
            _ => _random.GetItems(EvilInts, 1)[0],
        };
        slot.Set(value);
        return $"{slot.Path} = {value}";
    }

    private sealed record Slot(string Path, Type Type, Func<object?> Get, Action<object> Set)
    {
        /// <summary>The path without its indices: what the number is, whichever record holds it.</summary>
        public string Field => Indices().Replace(Path, "[]");
    }

    [GeneratedRegex(@"\[[^\]]*\]")]
    private static partial Regex Indices();

    /// <summary>Every number of the tree, and every number that keys a map.</summary>
    private static void Collect(object record, string path, List<Slot> slots, HashSet<object> seen)
    {
        if (!seen.Add(record))
            return;
        switch (record)
        {
            case IDictionary map:
                foreach (var key in map.Keys.Cast<object>().ToList())
                {
                    var at = $"{path}[{key}]";
                    if (IsNumber(key.GetType()))
                    {
                        slots.Add(new Slot(at + " key", key.GetType(), () => key, other => Rekey(map, key, other)));
                    }
                    Element(map[key], at, value => map[key] = value);
                }
                return;
            case IList list:
                for (var i = 0; i < list.Count; i++)
                {
                    var index = i;
                    Element(list[i], $"{path}[{i}]", value => list[index] = value);
                }
                return;
        }
        foreach (
            var field in record
                .GetType()
                .GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
        )
        {
            if (!field.IsInitOnly)
                Element(field.GetValue(record), $"{path}.{field.Name}", value => field.SetValue(record, value));
        }

        void Element(object? value, string at, Action<object> set)
        {
            if (value is null or string or DateTime or bool)
                return;
            if (IsNumber(value.GetType()))
                slots.Add(new Slot(at, value.GetType(), () => value, set));
            else if (!value.GetType().IsValueType)
                Collect(value, at, slots, seen);
        }
    }

    private static bool IsNumber(Type type) =>
        type == typeof(int) || type == typeof(long) || type == typeof(float) || type == typeof(double) || type.IsEnum;

    private static void Rekey(IDictionary map, object key, object other)
    {
        if (map.Contains(other))
            return;
        var value = map[key];
        map.Remove(key);
        map.Add(other, value);
    }
}
