using Peregrine.Engine.UI;

namespace Peregrine.Platform.Kit.Damage;

/// <summary>The coins kills pay into, and the label that shows them.</summary>
public interface ICoinPurse
{
    int Coins { get; set; }

    Text? CoinsLabel { get; }
}
