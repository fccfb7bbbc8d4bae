namespace Game.Services;

/// <summary>What the grown-up chose for the adverts. Not personalised is the default and the advice for a child.</summary>
public enum ConsentAnswer
{
    NotPersonalised,
    Personalised,
}
