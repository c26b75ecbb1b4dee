using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Scene;

namespace Nuvaro.Framework.Lists;

/// <summary>A hint that shows and hides its node and takes a new text into its first label.</summary>
public sealed class Tooltip : Component
{
    public void Mostrar() => Node.Active = true;

    public void Ocultar() => Node.Active = false;

    public void EditarTexto(string textoModificado)
    {
        if (Node.GetInChildren<Label>() is { } label)
            label.Text = textoModificado;
    }
}
