/*
 * Feeds hand-built three-part tokens to the role reader and checks that only a known text value in
 * the role claim gives a role, and that anything else gives null.
 */
using System.Text;
using Nuvaro.Accounts.Cliente;
using Nuvaro.App.Gestor;

namespace Nuvaro.Accounts.Tests.Cliente;

public sealed class RolTests
{
    [Theory]
    [InlineData("""{"role":"parent","email":"ana.student@home.test"}""", UserRole.Parent)]
    [InlineData("""{"role":"teacher"}""", UserRole.Teacher)]
    [InlineData("""{"role":"student","a":1}""", UserRole.Student)]
    [InlineData("""{"email":"student@school.test"}""", null)]
    [InlineData("""{"role":7}""", null)]
    [InlineData("not json", null)]
    public void The_role_is_the_tokens_role_claim_and_nothing_else(string carga, UserRole? esperado)
    {
        // Token parts use the URL form of base64, without padding and with - and _ in place of +
        // and /, so the payload is converted before it becomes the middle part.
        var base64url = Convert.ToBase64String(Encoding.ASCII.GetBytes(carga)).TrimEnd('=').Replace('+', '-').Replace('/', '_');
        Assert.Equal(esperado, GestorFirebase.RolDelToken("e30." + base64url + ".firma"));
    }

    [Fact]
    public void A_token_without_a_payload_gives_no_role() => Assert.Null(GestorFirebase.RolDelToken("e30.firma"));
}
