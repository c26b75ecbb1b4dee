/*
 * Pins which e-mail texts ComprobarEmailValido accepts: letters outside ASCII pass on both sides,
 * while spaces, a second at sign, an empty name or a domain with nothing before its dot fail, and
 * blank or null texts give false instead of throwing.
 */
using Nuvaro.Framework.Utilities;

namespace Nuvaro.Framework.Tests.Utilities;

public sealed class UtilitariosTests
{
    [Theory]
    [InlineData("a@b.c", true)]
    [InlineData("maria.perez@escuela.edu.pe", true)]
    [InlineData("niño@ñandú.es", true)]
    [InlineData("profe@bücher.de", true)]
    [InlineData("a@bc", false)]
    [InlineData("a@.c", false)]
    [InlineData("ana maria@b.c", false)]
    [InlineData("a@b@c.d", false)]
    [InlineData("a@b.c ", false)]
    [InlineData("@b.c", false)]
    [InlineData("", false)]
    [InlineData("   ", false)]
    [InlineData(null, false)]
    public void An_address_needs_a_name_one_at_sign_and_a_domain_with_a_dot_inside(string? email, bool valido)
    {
        Assert.Equal(valido, Utilitarios.ComprobarEmailValido(email));
    }
}
