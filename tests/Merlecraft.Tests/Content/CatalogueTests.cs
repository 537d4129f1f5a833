/*
 * Checks how the catalogue document is turned into categories and pictures: order, defaults, dates
 * and what makes it unusable. The tests share one sample document, and the malformed cases are
 * made by replacing one piece of its text, so a change to the sample must keep those pieces as
 * they are. A document without its lists gives null, while a bad entry inside them throws. The
 * last test covers the dotted path lookup in parsed JSON.
 */
using System.Globalization;
using Microsoft.Extensions.Time.Testing;

namespace Merlecraft.Tests;

public sealed class CatalogueTests
{
    public const string Document = """
        {"categories": [
          {"id": "0", "English": "New", "status": "Active", "preview": "9", "prior": "1"},
          {"id": "5", "English": "Popular", "status": "Active", "preview": "9", "prior": "2"},
          {"id": "3", "English": "Flowers", "Russian": "Цветы", "Chinese Simplified": "花", "status": "Nonactive",
           "preview": "2", "prior": "3"},
          {"id": "2000000000", "English": "Scenes", "status": "Active", "preview": "2", "prior": "4"}],
         "images": [
          {"id": "2", "mobile": "0", "downloads": "10", "date": "03/04/2026", "category": "3,2000000000,0"},
          {"id": "9", "mobile": "1", "downloads": 99, "version": 6, "category": "3,x,-1,4"},
          {"id": "4", "mobile": "0", "downloads": "10", "version": "2", "category": ""}]}
        """;

    [Fact]
    public void CategoriesListTheirPicturesNewestFirstAndTwoOfThemListAll()
    {
        var catalogue = CategoriesInfo.ParseConfig(Document, 4)!;

        // New and Popular list all pictures whatever their category field says. Pictures 9 and 4
        // have no date and count as of the time of parsing, ahead of 2. Popular goes by downloads:
        // 2 and 4 have 10 each and keep their document order, while the 99 of picture 9 is a
        // number instead of text and counts as 0. Unknown or unreadable category ids such as "x"
        // and "-1" are skipped.
        Assert.Equal(
            ["New 9,4,2", "Popular 2,4,9", "Flowers 9,2", "Scenes 2"],
            catalogue.Categories.Select(c => $"{c.Name} {string.Join(',', c.Images.Select(image => image.Id))}"));
        Assert.Equal([2, 9, 4], catalogue.AllImages.Select(image => image.Id));
        Assert.Equal("花", catalogue[2].Names[Language.ChineseSimplified]);
    }

    [Fact]
    public void OptionalValuesHaveDefaultsAndDatesIgnoreTheRegion()
    {
        // Under this pattern 03/04 would be 3 April; the expected 4 March shows that the region is
        // not consulted.
        CultureInfo.CurrentCulture = new CultureInfo("") { DateTimeFormat = { ShortDatePattern = "dd/MM/yyyy" } };
        var clock = new FakeTimeProvider(new DateTimeOffset(2030, 1, 2, 0, 0, 0, TimeSpan.Zero));

        var images = CategoriesInfo.ParseConfig(Document, 4, clock)!.AllImages;

        // Picture 2 lacks a version and gets 0. Picture 9 lacks a date and gets the clock's.
        Assert.Equal(
            [(false, 0, 10, new DateTime(2026, 3, 4)), (true, 6, 0, new DateTime(2030, 1, 2))],
            images.Take(2).Select(image => (image.OnlyMobile, image.Version, image.Downloads, image.Date)));
    }

    [Theory]
    [InlineData("\"id\": \"5\"", "\"id\": 5")]
    [InlineData("\"id\": \"5\"", "\"id\": \"-5\"")]
    [InlineData("\"Nonactive\"", "\"1\"")]
    [InlineData("\"Russian\"", "\"ChineseSimplified\"")]
    [InlineData("\"English\": \"Scenes\"", "\"German\": \"Szenen\"")]
    [InlineData("\"mobile\": \"1\", ", "")]
    [InlineData("\"version\": 6", "\"version\": 6.5")]
    [InlineData("\"images\": [", "\"images\": [7, ")]
    public void OneMalformedEntryFailsTheWholeDocument(string found, string put) =>
        Assert.Throws<FormatException>(() => CategoriesInfo.ParseConfig(Document.Replace(found, put), 4));

    [Theory]
    [InlineData("<html>")]
    [InlineData("""{"categories": []}""")]
    [InlineData("""{"categories": {}, "images": []}""")]
    public void ADocumentWithoutItsListsIsNoCatalogue(string json) =>
        Assert.Null(CategoriesInfo.ParseConfig(json, 4));

    /// <summary>
    /// In {"code": 0} the key "data" is missing, so that step is skipped and "code" is found at the
    /// top. When "data" exists but is a list or null, the lookup ends in null, and so it does for a
    /// list at the root.
    /// </summary>
    [Theory]
    [InlineData("""{"data": {"code": "0"}}""", "0")]
    [InlineData("""{"code": 0}""", 0L)]
    [InlineData("""{"data": [{"code": "0"}]}""", null)]
    [InlineData("""{"data": null}""", null)]
    [InlineData("""[{"data": {"code": "0"}}]""", null)]
    public void ADottedPathPassesOverMissingKeysButNotOverOtherValues(string json, object? expected) =>
        Assert.Equal(expected, FBResponseParser.GetObjectFromJson("data.code", JsonTree.Parse(json)));
}
