/*
 * Checks that MultParamModifier multiplies one factor per owner and falls back to 1 when empty.
 */
using Laneweaver.Framework.Annotations;
using Laneweaver.Framework.Stats;

namespace Laneweaver.Framework.Tests.Stats;

public class ParamModifierTests
{
    [Fact]
    public void AnOwnerKeepsItsFirstModifier()
    {
        EngineObject a = new StringsList(), b = new StringsList();
        var product = new MultParamModifier();
        product.AddModifier(a, 2);
        // Ignored because a already has a factor, so the product is 2 * 3 = 6.
        product.AddModifier(a, 5);
        product.AddModifier(b, 3);
        Assert.Equal(6, product.Value);

        product.RemoveModifier(a);
        product.RemoveModifier(b);
        Assert.Equal(1, product.Value);
    }
}
