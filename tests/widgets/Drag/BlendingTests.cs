/*
 * Tests the Blending control, which holds a left and a right half of a syllable and joins their
 * texts: first which names show or hide the halves, then the way from two texts to the animated
 * whole.
 */
using Nuvaro.Engine.Controls;
using Nuvaro.Widgets.Boxes;
using Nuvaro.Widgets.Drag;
using Nuvaro.Widgets.Tests.Input;

namespace Nuvaro.Widgets.Tests.Drag;

public class BlendingTests
{
    [Theory]
    [InlineData("Derecha Izquierda", true, true)]
    [InlineData("Izquierda", true, false)]
    [InlineData("Derecha", false, true)]
    [InlineData("ambas", true, true)]
    public void Each_name_shows_its_half_and_any_other_both(string shows, bool left, bool right)
    {
        using var game = Mesa.Con(Mesa.Tema.Blending(new(160, 160)));
        var blending = game.World.Find("Blending")!.Require<Blending>();
        Assert.False(blending.Izquierda.Active || blending.Derecha.Active);
        // Names add up: showing Izquierda after Derecha leaves both halves active.
        foreach (var name in shows.Split(' '))
            blending.Mostrar(name);
        Assert.Equal((left, right), (blending.Izquierda.Active, blending.Derecha.Active));
        // An unknown name stands for both halves when hiding too.
        blending.Ocultar("otra");
        Assert.False(blending.Izquierda.Active || blending.Derecha.Active);
    }

    [Fact]
    public void The_syllable_is_assembled_only_with_both_texts_and_both_halves_and_joins_without_a_separator()
    {
        using var game = Mesa.Con(Mesa.Tema.Blending(new(160, 160)));
        var blending = game.World.Find("Blending")!.Require<Blending>();
        // Null is handled like an unknown name and shows both halves, so from here only the
        // missing text holds back the check.
        blending.Mostrar(null);
        blending.TextoIzquierda = "m";
        Assert.False(blending.VerificarBlending());
        blending.TextoDerecha = "a";
        Assert.True(blending.VerificarBlending());
        Assert.Equal("a", blending.Derecha.Require<CajaLetra>().Silaba);
        blending.ReproducirAnimacion();
        game.Run(1.3);
        Assert.Equal("ma", blending.TextoSilaba.Text);
        Assert.Equal(1f, blending.TextoSilaba.Node.Alpha);
    }
}
