namespace Desktop;

/// <summary>The systems whose data-folder conventions differ.</summary>
internal enum DataSystem
{
    Unix,
    Windows,
    MacOs,
}
