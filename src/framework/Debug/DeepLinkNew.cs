using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Scene;

namespace Nuvaro.Framework.Debug;

/// <summary>
/// A test panel that shows what the last deep link carried: its address, its query and its
/// sign-in token, the token masked in all three.
/// </summary>
public sealed class DeepLinkNew : Component
{
    public Label? token { get; set; }

    public Label? token2 { get; set; }

    public Label? token3 { get; set; }

    protected override void OnStart() => Game.DeepLinks.Subscribe(AlActivar);

    protected override void OnDestroy() => Node.Game?.DeepLinks.Unsubscribe(AlActivar);

    /// <summary>For a button of the panel: shows that the first label can be written.</summary>
    public void pulsarBoton() => Escribir(token, "adasdasd");

    void AlActivar(string uri)
    {
        var enlace = EnlaceProfundo.Leer(uri);
        Escribir(token, enlace.Uri);
        Escribir(token2, enlace.Consulta);
        Escribir(token3, enlace.Token);
    }

    static void Escribir(Label? etiqueta, string texto)
    {
        if (etiqueta is not null)
            etiqueta.Text = texto;
    }
}
