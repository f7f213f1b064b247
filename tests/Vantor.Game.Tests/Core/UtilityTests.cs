/*
 * Checks ciphers, hashes and text formatting against known results. The cipher tests use two
 * blocks to reveal whether blocks are chained: Blowfish must give the same output twice, while the
 * DES input is prepared so that chaining yields the published block twice. The remaining tests
 * compare single calls with fixed strings.
 */
using System.Security.Cryptography;
using System.Text;

namespace Vantor.Game.Tests.Core;

public sealed class UtilityTests
{
    // The vectors that Blowfish's author published with it.
    [Theory]
    [InlineData("0000000000000000", "0000000000000000", "4EF997456198DD78")]
    [InlineData("FFFFFFFFFFFFFFFF", "FFFFFFFFFFFFFFFF", "51866FD5B85ECB8A")]
    [InlineData("3000000000000000", "1000000000000001", "7D856F9A613063F2")]
    [InlineData("FEDCBA9876543210", "0123456789ABCDEF", "0ACEAB0FC6A0A28D")]
    public void BlowfishMatchesThePublishedVectorsBlockByBlock(string key, string plain, string enciphered)
    {
        var cipher = new Blowfish(Convert.FromHexString(key));
        // The same block enciphered twice gives the same result twice, so the blocks are
        // independent of each other.
        Assert.Equal(enciphered + enciphered, Convert.ToHexString(cipher.Encipher(Convert.FromHexString(plain + plain))));
        Assert.Equal(plain, Convert.ToHexString(cipher.Decipher(Convert.FromHexString(enciphered))));
    }

    // Those of the customary DES validation vectors whose keys can be written in ASCII.
    [Theory]
    [InlineData("1111111111111111", "1111111111111111", "F40379AB9E0EC533")]
    [InlineData("1111111111111111", "0123456789ABCDEF", "8A5AE1F81AB8F2DD")]
    [InlineData("3000000000000000", "1000000000000001", "958E6E627A05557B")]
    public void DesMatchesThePublishedVectorsAndChainsItsBlocks(string keyHex, string plainHex, string encipheredHex)
    {
        // Only the first eight characters count as the key; the added text must change nothing.
        string key = Encoding.ASCII.GetString(Convert.FromHexString(keyHex)) + "ignored";
        byte[] plain = Convert.FromHexString(plainHex);
        byte[] iv = [1, 2, 3, 4, 5, 6, 7, 8];

        // Each block is mixed with what CBC will mix it with, so that the cipher itself sees the published one twice.
        byte[] data = [.. plain.Zip(iv, Xor), .. plain.Zip(Convert.FromHexString(encipheredHex), Xor)];
        byte[] enciphered = Utility.EncryptDES(data, key, iv);
        // Sixteen bytes of data become 24 because padding adds a whole block even when the data
        // already fills its last one. Only the first two blocks are compared with the published
        // value.
        Assert.Equal((encipheredHex + encipheredHex, 24), (Convert.ToHexString(enciphered[..16]), enciphered.Length));
        Assert.Equal(data, Utility.DecryptDES(enciphered, key, iv));

        static byte Xor(byte a, byte b) => (byte)(a ^ b);
    }

    [Theory]
    [InlineData("seven77", 8)]
    [InlineData("schlüssel", 8)]
    [InlineData("goodkey8", 7)]
    public void DesRefusesAnUnusableKeyOrVector(string key, int vectorLength) =>
        Assert.Throws<CryptographicException>(() => Utility.EncryptDES("text", key, new byte[vectorLength]));

    [Fact]
    public void HashesMatchThePublishedVectors()
    {
        Assert.Equal("900150983cd24fb0d6963f7d28e17f72", Utility.md5Encode("abc"));
        // The code is returned as Base64 and the MD5 above as lowercase hexadecimal, so the
        // published bytes are converted before comparing.
        Assert.Equal(
            Convert.ToBase64String(Convert.FromHexString("effcdf6ae5eb2fa2d27416d5f184df9c259a7c79")),
            Utility.HMACSHA1Code("what do ya want for nothing?", "Jefe"));
    }

    [Fact]
    public void TimesNumbersAndCodesAreWrittenAsTheyAreRead()
    {
        // The argument is in seconds despite the method's name: 75.5 is 1 minute, 15 seconds and
        // 50 hundredths. A negative time below counts as zero, and minutes run past 59 without
        // turning into hours.
        Assert.Equal("01:15:50", StringUtils.MillisecondsToTime(75.5f, true));
        Assert.Equal("00:00", StringUtils.MillisecondsToTime(-3, false));
        Assert.Equal("125:05", StringUtils.MillisecondsToTime(7505, false));
        Assert.Equal("01:02:05", StringUtils.MillisecondsToHours(3725, true));
        Assert.Equal("-1.234.567", StringUtils.FormatGroupSeparator(-1234567, "."));
        // A number below one thousand gets no separator.
        Assert.Equal("to go: 12' 345 m, 999", $"to go: {new GroupedNumber(12345, "' ")} m, {new GroupedNumber(999, "' ")}");
        // Each byte is escaped, plain letters included, with lowercase digits.
        Assert.Equal("%41%62%3d%0a", Utility.urlEncode("Ab=\n"));
        // Letters after the last number are ignored, and the parts combine as 1 * 10000 + 2 * 100
        // + 3.
        Assert.Equal(10203, Utility.verCode("1.2.3cs"));
    }
}
