/*
 * Writes the text of a string key into its own node's label on being enabled, on a new key while
 * active, and on each LocaleChanged, which it hears only while enabled.
 */
using Nuvaro.Accounts.Textos;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Scene;

namespace Nuvaro.Accounts.Paginas.Componentes;

/// <summary>Keeps the label of its node in the chosen language, and follows the language toggle.</summary>
public sealed class TextoLocalizado(string clave) : Component
{
    string clave = clave;
    Action? alCambiar;

    public string Clave
    {
        get => clave;
        set
        {
            clave = value;
            // A key set while inactive is only stored; OnEnable writes it later.
            if (IsActive)
                Refrescar();
        }
    }

    protected override void OnEnable()
    {
        alCambiar ??= Refrescar;
        TextosCuentas.Localizacion(Game).LocaleChanged += alCambiar;
        Refrescar();
    }

    protected override void OnDisable()
    {
        if (alCambiar is not null)
            TextosCuentas.Localizacion(Game).LocaleChanged -= alCambiar;
    }

    void Refrescar() => Node.Require<Label>().Text = TextosCuentas.Texto(Game, clave);
}
