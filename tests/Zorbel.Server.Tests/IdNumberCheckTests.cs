using Zorbel.Wire;

namespace Zorbel.Server.Tests;

public sealed class IdNumberCheckTests
{
    [Theory]
    [InlineData("11010519491231002X", true)]   // upper-case X where x is computed
    [InlineData("11010519491231002x", true)]
    [InlineData("440304199003071232", false)]  // check character should be x
    [InlineData("44030419900307123x", true)]
    [InlineData("320106200011294564", true)]
    [InlineData("320106200011294565", false)]  // bad check digit
    [InlineData("110105200001010016", true)]
    [InlineData("990105200001010016", false)]  // region 99 is not listed
    [InlineData("110105200002300016", false)]  // 30 February
    [InlineData("110105200013010016", false)]  // month 13
    [InlineData("010105200001010016", false)]  // below 10^17
    [InlineData("1101052000010100a6", false)]  // a letter among the first 17
    [InlineData("110105491231002", true)]      // 15 characters, 1949-12-31
    [InlineData("110105490231002", false)]     // 31 February 1949
    [InlineData("980105491231002", false)]     // region 98
    [InlineData("11010549123100X", false)]     // 15 characters must all be digits
    [InlineData("11010519491231002", false)]   // 17 characters
    [InlineData("1101051949123100", false)]    // 16 characters
    [InlineData("", false)]
    [InlineData(null, false)]
    public void Numbers_follow_the_national_rule(string? number, bool valid) =>
        Assert.Equal(valid, IdNumberCheck.IsValid(number));
}
