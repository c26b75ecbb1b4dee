using Nuvaro.Accounts.Textos;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Running;
using Nuvaro.Engine.Storage;

namespace Nuvaro.Accounts.Paginas.Componentes;

/// <summary>The language toggle of the sign-in pages: on is English. The language chosen holds for every page.</summary>
public static class Idioma
{
    public static void CambioToggleGroupIdioma(Game juego, bool estado)
    {
        juego.Log.Message(estado ? "Cambio Toggle a ingles" : "Cambio Toggle a español");
        TextosCuentas.Localizacion(juego).Locale = estado ? Localization.English : Localization.Spanish;
    }

    /// <summary>A page's toggle starts off in Spanish and on in English, so each page shows the language in force.</summary>
    public static void AlIniciar(Game juego, Toggle toggle)
    {
        if (TextosCuentas.Localizacion(juego).Locale != Localization.Spanish)
        {
            toggle.IsOn = true;
            return;
        }
        juego.Log.Message("LocalizationSettings.SelectedLocale español");
        toggle.IsOn = false;
    }
}
