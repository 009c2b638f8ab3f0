/*
 * Checks CoinFigures in both directions: each number is written plain and signed, and the plain
 * text must parse back to the same number. A second theory lists texts the parser must refuse.
 */
using PattyRush.Shared;

namespace PattyRush.Rules.Tests.Menus;

/// <summary>How a number of coins is written: thousands set apart by a thin space, and read back.</summary>
public sealed class CoinFiguresTests
{
    private const char T = CoinFigures.Separator;

    public static TheoryData<long, string, string> Figures => new()
    {
        { 0, "0", "+0" },
        { 7, "7", "+7" },
        { 999, "999", "+999" },
        { 1000, $"1{T}000", $"+1{T}000" },
        { 29290, $"29{T}290", $"+29{T}290" },
        { 1234567, $"1{T}234{T}567", $"+1{T}234{T}567" },
        { -40, "-40", "-40" },
        { -1500, $"-1{T}500", $"-1{T}500" },
        { int.MaxValue, $"2{T}147{T}483{T}647", $"+2{T}147{T}483{T}647" },
    };

    [Theory]
    [MemberData(nameof(Figures))]
    public void A_figure_groups_its_thousands_and_reads_back(long coins, string plain, string signed)
    {
        Assert.Equal(plain, CoinFigures.Format(coins));
        Assert.Equal(signed, CoinFigures.Signed(coins));
        Assert.True(CoinFigures.TryParse(plain, out int back));
        Assert.Equal(coins, back);
        // LengthAt starts on the first digit, past any minus, and must stop at the ordinary space
        // before the word: -1500 gives 5, four digits and one separator.
        Assert.Equal(plain.Length - (plain[0] == '-' ? 1 : 0), CoinFigures.LengthAt(plain + " coins", plain[0] == '-' ? 1 : 0));
    }

    /// <summary>
    /// A separator may not lead or trail, and the last row is one above int.MaxValue, so it must
    /// fail and not wrap.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("coins")]
    [InlineData("1,234")]
    [InlineData("\u20091")]
    [InlineData("1\u2009")]
    [InlineData("2\u2009147\u2009483\u2009648")]
    public void What_is_no_figure_is_not_read(string text) => Assert.False(CoinFigures.TryParse(text, out _));
}
