namespace PimoStore;

public enum ProductLineSignInStatus
{
    Unknown,
    HasSignedIn,
    HasNeverSignedIn,
}

/// <summary>The question whether the account has ever signed in on a product line.</summary>
public interface IProductLineSignInStatusOperation : IAccountOperation
{
    ProductLineSignInStatus ProductLineSignInStatus { get; }
}

/// <inheritdoc cref="IProductLineSignInStatusOperation"/>
public sealed class ProductLineSignInStatusOperation : AccountAuthOperation, IProductLineSignInStatusOperation
{
    public ProductLineSignInStatusOperation(string productLine, IAccountWebServerConfig webServerConfig)
        : base(webServerConfig)
    {
        ProductLine = productLine;
        RunOperationWithAuth();
    }

    public string ProductLine { get; }

    public ProductLineSignInStatus ProductLineSignInStatus { get; private set; }

    protected override IEnumerator RunOperationImpl() => Get($"/account/loggedin?productLine={ProductLine}");

    // An answer that cannot be read still counts; the status then stays unknown.
    protected override AccountOperationError ReadAnswer()
    {
        Read<ResponseJson>(json => ProductLineSignInStatus =
            json.has_logged_in ? ProductLineSignInStatus.HasSignedIn : ProductLineSignInStatus.HasNeverSignedIn);
        return AccountOperationError.None;
    }

    private sealed class ResponseJson
    {
        public bool has_logged_in;
    }
}
