namespace Game.Services;

/// <summary>The consent answer as kept in the data folder.</summary>
internal sealed class ConsentRecord
{
    public ConsentAnswer Answer { get; set; }
}
