namespace PimoStore;

/// <summary>Shows the account service's own words for what it refused.</summary>
[ReferenceableView]
public sealed class WebErrorView : ActionView
{
    public string? ErrorMessageText { get; set; }

    public override string? GetBodyText() => ErrorMessageText;
}
