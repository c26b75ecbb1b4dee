/*
 * Checks the string extensions that turn a name into an enumeration member. ToEnum throws on a bad
 * name, TryToEnum returns false, and both demand the exact name unless ignoreCase is passed.
 */
using Nuvaro.Framework.Utilities;

namespace Nuvaro.Content.Tests;

public class EnumExtensionTests
{
    [Theory]
    [InlineData("Ñ", Letra.Ñ)]
    [InlineData("GÜ", Letra.GÜ)]
    [InlineData("_R", Letra._R)]
    public void A_member_is_found_by_its_exact_name(string nombre, Letra letra)
    {
        Assert.Equal(letra, nombre.ToEnum<Letra>());
        Assert.True(nombre.TryToEnum<Letra>(out var encontrada));
        Assert.Equal(letra, encontrada);
    }

    /// <summary>
    /// The framework's own Enum.Parse would accept "3", "A,E" and " A"; these extensions must not.
    /// </summary>
    [Theory]
    [InlineData("3")]
    [InlineData("A,E")]
    [InlineData("ñ")]
    [InlineData(" A")]
    [InlineData("")]
    public void Numbers_lists_and_other_spellings_are_refused(string nombre)
    {
        Assert.Throws<ArgumentException>(() => nombre.ToEnum<Letra>());
        Assert.False(nombre.TryToEnum<Letra>(out var letra));
        // After a failure the out value is just the default, so rely on the returned bool.
        Assert.Equal(default, letra);
    }

    [Fact]
    public void Case_is_ignored_only_when_asked()
    {
        Assert.Equal(Misiones.Mision3, "mision3".ToEnum<Misiones>(ignoreCase: true));
        Assert.Throws<ArgumentException>(() => "mision3".ToEnum<Misiones>());
    }
}
