using System.Globalization;
using System.Text.RegularExpressions;

namespace Nuvaro.Framework.Utilities;

/// <summary>Checks shared by the sign-in and sign-up forms.</summary>
public static partial class Utilitarios
{
    static readonly IdnMapping Idn = new();

    /// <summary>
    /// Whether <paramref name="email"/> looks like an address: a name and a domain with a dot
    /// inside, no blanks and one "@". A domain in other scripts is checked on its ASCII form.
    /// </summary>
    public static bool ComprobarEmailValido(string? email)
    {
        if (string.IsNullOrWhiteSpace(email))
            return false;
        try
        {
            var ascii = Dominio().Replace(email, m => "@" + Idn.GetAscii(m.Groups[2].Value));
            return Direccion().IsMatch(ascii);
        }
        catch (RegexMatchTimeoutException)
        {
            return false;
        }
        catch (ArgumentException)
        {
            // The domain is not a name IDNA can map.
            return false;
        }
    }

    [GeneratedRegex("(@)(.+)$", RegexOptions.None, 200)]
    private static partial Regex Dominio();

    [GeneratedRegex(@"^[^@\s]+@[^@\s]+\.[^@\s]+$", RegexOptions.IgnoreCase, 250)]
    private static partial Regex Direccion();
}
