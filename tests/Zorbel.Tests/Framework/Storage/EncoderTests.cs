/*
 * Checks that the text encoder is reversible and has the shape of Base64 while using its own
 * alphabet and padding character. The standard encoding of the same UTF-8 bytes serves as the
 * yardstick for length and padding count.
 */
using Zorbel.Framework;

namespace Zorbel.Tests.Framework.Storage;

public class EncoderTests
{
    [Theory]
    [InlineData("")]
    [InlineData("a")]
    [InlineData("ab")]
    [InlineData("abc")]
    [InlineData("abcd")]
    [InlineData("{\"lv\":3,\"名字\":\"关卡\"}")]
    public void Text_round_trips_in_our_alphabet_with_standard_padding_length(string text)
    {
        var encoded = TamselSDK_Encoder.Encode(text);
        Assert.Equal(text, TamselSDK_Encoder.Decode(encoded));
        var standard = Convert.ToBase64String(System.Text.Encoding.UTF8.GetBytes(text));
        Assert.Equal(standard.Length, encoded.Length);
        // One byte, as in "a", gives four characters of which two are padding; three bytes, as in
        // "abc", give four with none.
        Assert.Equal(standard.Count(c => c == '='), encoded.Count(c => c == TamselSDK_EncodeSetting.Padding));
        Assert.All(encoded, c => Assert.True(TamselSDK_EncodeSetting.Alphabet.Contains(c) || c == TamselSDK_EncodeSetting.Padding));
    }

    [Fact]
    public void The_alphabet_is_not_the_standard_one_and_foreign_text_decodes_to_empty()
    {
        Assert.NotEqual(Convert.ToBase64String("hello"u8.ToArray()), TamselSDK_Encoder.Encode("hello"));
        // Unreadable input and null both give an empty string instead of an exception.
        Assert.Equal("", TamselSDK_Encoder.Decode("not+encoded/=="));
        Assert.Equal("", TamselSDK_Encoder.Decode(null));
    }
}
