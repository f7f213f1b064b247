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

    public byte[] Decipher(ReadOnlySpan<byte> data) => Run(decipherer, data);

    static BlowfishEngine Engine(byte[] key, bool enciphers)
    {
        var engine = new BlowfishEngine();
        engine.Init(enciphers, new KeyParameter(key));
        return engine;
    }

    static byte[] Run(BlowfishEngine engine, ReadOnlySpan<byte> data)
    {
        byte[] blocks = new byte[(data.Length + BlockSize - 1) / BlockSize * BlockSize];
        data.CopyTo(blocks);
        for (int offset = 0; offset < blocks.Length; offset += BlockSize)
            engine.ProcessBlock(blocks, offset, blocks, offset);
        return blocks;
    }
}
