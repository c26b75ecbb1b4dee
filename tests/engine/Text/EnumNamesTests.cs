/*
 * Checks that EnumNames accepts only a member's exact name. Enum.TryParse would also take "1",
 * "3", "A,E" and " A"; here TryParse returns false for them and Parse throws FormatException.
 */
using Nuvaro.Engine.Text;

namespace Nuvaro.Engine.Tests.Text;

public sealed class EnumNamesTests
{
    enum Vowel
    {
        A,
        E,
        I,
    }

    [Theory]
    [InlineData("E", true)]
    [InlineData("e", false)]
    [InlineData("1", false)]
    [InlineData("3", false)]
    [InlineData("A,E", false)]
    [InlineData(" A", false)]
    [InlineData("", false)]
    public void Only_an_exact_member_name_parses(string text, bool parses)
    {
        Assert.Equal(parses, EnumNames.TryParse<Vowel>(text, out _));
        if (!parses)
            Assert.Throws<FormatException>(() => EnumNames.Parse<Vowel>(text));
    }
}
