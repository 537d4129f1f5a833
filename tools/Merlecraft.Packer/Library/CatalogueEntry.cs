namespace Merlecraft.Packer;

/// <summary>One line of catalogue.csv, with the drawing that it stands for.</summary>
internal sealed record CatalogueEntry(
    int Id, Category Category, int Downloads, DateOnly Date, bool IsPackaged, string File);
