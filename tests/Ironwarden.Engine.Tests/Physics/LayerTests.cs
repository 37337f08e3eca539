/*
 * Checks the table that maps layer names to numbers, through both Layers and LayerMask. Looking up
 * an unknown name assigns it a free user layer, and later lookups return the same number.
 */
using Ironwarden.Engine;

namespace Ironwarden.Engine.Tests.Physics;

public class LayerTests
{
    [Theory]
    [InlineData("Default", 0)]
    [InlineData("TransparentFX", 1)]
    [InlineData("Ignore Raycast", 2)]
    [InlineData("Water", 4)]
    [InlineData("UI", 5)]
    public void Built_in_layers_have_their_usual_numbers(string name, int layer)
    {
        Assert.Equal(layer, Layers.NameToLayer(name));
        Assert.Equal(name, Layers.LayerToName(layer));
    }

    [Fact]
    public void A_new_name_gets_a_user_layer_that_it_keeps()
    {
        int building = Layers.NameToLayer("LayerTests.Building");
        int enemy = LayerMask.NameToLayer("LayerTests.Enemy");

        Assert.InRange(building, Layers.FirstUserLayer, Layers.Count - 1);
        Assert.NotEqual(building, enemy);
        Assert.Equal(building, Layers.NameToLayer("LayerTests.Building"));
        Assert.Equal("LayerTests.Enemy", Layers.LayerToName(enemy));
        // Default is layer 0, so it contributes 1 << 0 = 1 to the mask, whatever the order of the
        // names.
        Assert.Equal((1 << building) | (1 << enemy) | 1, LayerMask.GetMask("LayerTests.Building", "Default", "LayerTests.Enemy"));
        Assert.Equal(-1, Layers.NameToLayer(""));
        Assert.Equal("", Layers.LayerToName(40));
    }
}
