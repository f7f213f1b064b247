using Org.BouncyCastle.Crypto.Engines;
using Org.BouncyCastle.Crypto.Parameters;

namespace Vantor.Game;

/// <summary>Blowfish in ECB mode. Input is padded with zero bytes to whole blocks.</summary>
public sealed class Blowfish(byte[] key)
{
    public const int BlockSize = 8;

    readonly BlowfishEngine encipherer = Engine(key, enciphers: true);
    readonly BlowfishEngine decipherer = Engine(key, enciphers: false);

    public byte[] Encipher(ReadOnlySpan<byte> data) => Run(encipherer, data);

    /// <summary>Enciphers into blocks of <see cref="PaddedLength"/> bytes that the caller holds, so that a short value needs no array.</summary>
    public void Encipher(ReadOnlySpan<byte> data, Span<byte> blocks) => Run(encipherer, data, blocks);

    public byte[] Decipher(ReadOnlySpan<byte> data) => Run(decipherer, data);

    public static int PaddedLength(int length) => (length + BlockSize - 1) / BlockSize * BlockSize;

    static BlowfishEngine Engine(byte[] key, bool enciphers)
    {
        var engine = new BlowfishEngine();
        engine.Init(enciphers, new KeyParameter(key));
        return engine;
    }

    static byte[] Run(BlowfishEngine engine, ReadOnlySpan<byte> data)
    {
        byte[] blocks = new byte[PaddedLength(data.Length)];
        Run(engine, data, blocks);
        return blocks;
    }

    static void Run(BlowfishEngine engine, ReadOnlySpan<byte> data, Span<byte> blocks)
    {
        blocks.Clear();
        data.CopyTo(blocks);
        for (int offset = 0; offset < blocks.Length; offset += BlockSize)
            engine.ProcessBlock(blocks[offset..], blocks[offset..]);
    }
}
