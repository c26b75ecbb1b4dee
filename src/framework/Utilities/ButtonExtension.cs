using Nuvaro.Engine.Controls;

namespace Nuvaro.Framework.Utilities;

public static class ButtonExtension
{
    /// <summary>Calls <paramref name="OnClick"/> with <paramref name="param"/> on every click; earlier listeners stay.</summary>
    public static void AddEventListener<T>(this Button button, T param, Action<T> OnClick) =>
        button.Clicked.Add(_ => OnClick(param));
}
