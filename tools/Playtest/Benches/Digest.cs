/*
 * Hashes a span that is wholly in memory. Sha256 feeds the full 64-byte blocks straight from the
 * input to Compress, then one or two padded blocks built on the stack. Eight state words carry the
 * result from block to block, changed in place, so blocks must go through in order. Nothing
 * mutable is shared between calls.
 */
using System.Buffers.Binary;

namespace Beaconshore.Playtest.Benches;

/// <summary>
/// SHA-256, computed here rather than by the system's cryptography library: loading that library for the bench's save
/// hashes, just before the pictures, made its pages and its heap a part of the peak that the bench measures, though
/// the game loads it nowhere in the bench.
/// </summary>
public static class Digest
{
    /// <summary>
    /// One word for each of the 64 rounds in Compress, picked by round number, so both the values
    /// and their order must stay as they are.
    /// </summary>
    private static readonly uint[] Rounds =
    [
        0x428a2f98,
        0x71374491,
        0xb5c0fbcf,
        0xe9b5dba5,
        0x3956c25b,
        0x59f111f1,
        0x923f82a4,
        0xab1c5ed5,
        0xd807aa98,
        0x12835b01,
        0x243185be,
        0x550c7dc3,
        0x72be5d74,
        0x80deb1fe,
        0x9bdc06a7,
        0xc19bf174,
        0xe49b69c1,
        0xefbe4786,
        0x0fc19dc6,
        0x240ca1cc,
        0x2de92c6f,
        0x4a7484aa,
        0x5cb0a9dc,
        0x76f988da,
        0x983e5152,
        0xa831c66d,
        0xb00327c8,
        0xbf597fc7,
        0xc6e00bf3,
        0xd5a79147,
        0x06ca6351,
        0x14292967,
        0x27b70a85,
        0x2e1b2138,
        0x4d2c6dfc,
        0x53380d13,
        0x650a7354,
        0x766a0abb,
        0x81c2c92e,
        0x92722c85,
        0xa2bfe8a1,
        0xa81a664b,
        0xc24b8b70,
        0xc76c51a3,
        0xd192e819,
        0xd6990624,
        0xf40e3585,
        0x106aa070,
        0x19a4c116,
        0x1e376c08,
        0x2748774c,
        0x34b0bcb5,
        0x391c0cb3,
        0x4ed8aa4a,
        0x5b9cca4f,
        0x682e6ff3,
        0x748f82ee,
        0x78a5636f,
        0x84c87814,
        0x8cc70208,
        0x90befffa,
        0xa4506ceb,
        0xbef9a3f7,
        0xc67178f2,
    ];

    /// <summary>The SHA-256 of <paramref name="data"/>.</summary>
    public static byte[] Sha256(ReadOnlySpan<byte> data)
    {
        // The algorithm's fixed starting state, made anew for each call because Compress
        // overwrites it.
        Span<uint> state =
        [
            0x6a09e667,
            0xbb67ae85,
            0x3c6ef372,
            0xa54ff53a,
            0x510e527f,
            0x9b05688c,
            0x1f83d9ab,
            0x5be0cd19,
        ];
        // Integer division rounds down to full blocks: 150 bytes give 128 here and leave 22 for
        // the tail.
        int whole = data.Length / 64 * 64;
        for (int at = 0; at < whole; at += 64)
            Compress(state, data.Slice(at, 64));

        // The rest, a one bit, zeros, and the length in bits, in one block or two.
        Span<byte> tail = stackalloc byte[128];
        // The padding must be zeros, and stack memory is not sure to be cleared without this.
        tail.Clear();
        data[whole..].CopyTo(tail);
        int rest = data.Length - whole;
        tail[rest] = 0x80;
        // The marker byte and the eight-byte length need nine bytes after the rest: 55 + 9 fills
        // one block exactly, 56 needs a second.
        int blocks = rest < 56 ? 1 : 2;
        // The length ends the last block used. It is widened before the multiplication, so that
        // the bit count does not overflow an int.
        BinaryPrimitives.WriteUInt64BigEndian(tail.Slice(blocks * 64 - 8), (ulong)data.Length * 8);
        for (int block = 0; block < blocks; block++)
            Compress(state, tail.Slice(block * 64, 64));

        var digest = new byte[32];
        for (int i = 0; i < 8; i++)
            BinaryPrimitives.WriteUInt32BigEndian(digest.AsSpan(i * 4), state[i]);
        return digest;
    }

    /// <summary>
    /// Mixes one 64-byte block into the state. The additions rely on unsigned overflow wrapping at
    /// 32 bits, so this must not run in a checked context.
    /// </summary>
    private static void Compress(Span<uint> state, ReadOnlySpan<byte> block)
    {
        Span<uint> words = stackalloc uint[64];
        for (int i = 0; i < 16; i++)
            words[i] = BinaryPrimitives.ReadUInt32BigEndian(block.Slice(i * 4));
        // Each word is built from earlier ones, so the loop must ascend: word 16 needs words 0, 1,
        // 9 and 14.
        for (int i = 16; i < 64; i++)
        {
            uint before = words[i - 15];
            uint later = words[i - 2];
            uint s0 = uint.RotateRight(before, 7) ^ uint.RotateRight(before, 18) ^ (before >> 3);
            uint s1 = uint.RotateRight(later, 17) ^ uint.RotateRight(later, 19) ^ (later >> 10);
            words[i] = words[i - 16] + s0 + words[i - 7] + s1;
        }

        uint a = state[0],
            b = state[1],
            c = state[2],
            d = state[3];
        uint e = state[4],
            f = state[5],
            g = state[6],
            h = state[7];
        for (int i = 0; i < 64; i++)
        {
            uint sum1 = uint.RotateRight(e, 6) ^ uint.RotateRight(e, 11) ^ uint.RotateRight(e, 25);
            // Bit by bit, e selects: f where e is 1, g where it is 0.
            uint choice = (e & f) ^ (~e & g);
            uint first = h + sum1 + choice + Rounds[i] + words[i];
            uint sum0 = uint.RotateRight(a, 2) ^ uint.RotateRight(a, 13) ^ uint.RotateRight(a, 22);
            uint majority = (a & b) ^ (a & c) ^ (b & c);
            // The tuple below reads all the old values before it stores any, so the eight
            // variables shift by one place without temporaries.
            uint second = sum0 + majority;
            (h, g, f, e, d, c, b, a) = (g, f, e, d + first, c, b, a, first + second);
        }
        // Added to the old state, not put in its place: this chains each block to those before it.
        state[0] += a;
        state[1] += b;
        state[2] += c;
        state[3] += d;
        state[4] += e;
        state[5] += f;
        state[6] += g;
        state[7] += h;
    }
}
