/*
 * Tests the binary record format in which works, catalogues, texts and packages are stored: round
 * trips, the stored names, damaged or hostile streams, and the replacing of files. Sample supplies
 * for a kind both its bytes and a reader bound to the right class, so the theories can run over
 * kinds by name alone. Streams are altered as raw bytes and must then be read or refused with
 * InvalidDataException, the one failure that callers have to expect. AssertCheap bounds the memory
 * spent on the way.
 */
using System.Formats.Nrbf;
using System.Reflection;
using System.Text;
using Core.Serialization;
using CsCheck;

namespace Merlecraft.Tests;

public sealed class RecordFileTests
{
    /// <summary>
    /// The kind is Local on purpose, as the round trip checks that it survives along with the time.
    /// </summary>
    private static readonly DateTime s_local = new(2026, 3, 4, 5, 6, 7, DateTimeKind.Local);

    /// <summary>
    /// The damage theories run over these; "daily" and "point" are known to Sample too but serve
    /// only the check of stored names.
    /// </summary>
    public static TheoryData<string> Kinds => ["work", "catalogue", "texts", "index", "package"];

    [Fact]
    public void AWorkComesBackAsItWasWritten()
    {
        var work = Work();
        var read = Read<SavedWorkData>(Serializer.ToBytes(work))!;

        // JSON serves as a deep comparison of the two objects, and the line after next checks that
        // the way through JSON also ends in the same bytes.
        string json = Serializer.JsonSerialize(work, compressed: true);
        Assert.Equal(json, Serializer.JsonSerialize(read, compressed: true));
        Assert.Equal(Serializer.ToBytes(work), Serializer.ToBytes(Serializer.JsonDeserialize<SavedWorkData>(json)));
        Assert.Equal((991, 61.5f, 32767), (read.ImageInfo.Id, read.Time, read.LayersData[0].LayerIds[^1]));
        // The point was given as (12.9, -3.7): fractions are cut towards zero, not rounded, which
        // would give 13 and -4.
        Assert.Equal([12, -3], read.GradientLayersData![0].Point);
        Assert.Equal(DateTimeKind.Local, read.ImageInfo.Date.Kind);
    }

    [Fact]
    public void APictureInSeveralCategoriesStaysOneObject()
    {
        var read = Read<CategoriesInfo>(Sample("catalogue").Bytes)!;

        Assert.Equal("Цветы", read[2].Names[Language.Russian]);
        // Compares references, not values: the picture in the full list and the one in the
        // category must be a single object after reading.
        Assert.Same(read.AllImages.Single(image => image.Id == 9), read[0].Images[0]);
    }

    // Users' files carry these names: a change here needs a way to read the old ones.
    [Theory]
    [InlineData("work", "SavedWorkData",
        "<Id> <ImageInfo> <GradientLayersData> <LayersData> <RecentColors> <FileName> <Preview> <FilterId> "
        + "<FilterKoef> <Time> <Percent>")]
    [InlineData("work", "ImageInfo", "<Id> <OnlyMobile> <Version> <Downloads> <Date>")]
    [InlineData("work", "GradientLayerData", "<LayerId> <Color> <Point>")]
    [InlineData("work", "ColorLayersData", "<Color> <LayerIds>")]
    [InlineData("work", "SerializableColor", "<R> <G> <B>")]
    [InlineData("work", "System.Collections.Generic.List`1", "_items _size _version")]
    [InlineData("catalogue", "CategoriesInfo", "<Version> m_categories m_images")]
    [InlineData("catalogue", "CategoryInfo", "<Id> <Status> <PreviewId> <Prior> <Images> <Names>")]
    [InlineData("catalogue", "InfoStatus", "value__")]
    [InlineData("texts", "LockitInfo", "<Version> m_dict")]
    [InlineData("index", "SavedWorkInfo", "<Id> <DateTime>")]
    [InlineData("index", "System.Collections.Generic.Dictionary`2", "Version Comparer HashSize KeyValuePairs")]
    [InlineData("index", "System.Collections.Generic.KeyValuePair`2", "key value")]
    [InlineData("package", "CashImage", "<DateTime> <Bytes>")]
    [InlineData("daily", "FreeDailyPicInfo",
        "m_categoryOpenEvents m_imageOpenEvents m_picInDate m_lastDateUnblocked m_enterFromLocalNotification")]
    [InlineData("point", "SerializableVector2", "<X> <Y>")]
    public void AnIndependentReaderFindsTheStoredNames(string kind, string className, string members)
    {
        // Decodes with the platform's own reader, so a mistake made alike in the Serializer's
        // writing and reading would still show.
        NrbfDecoder.Decode(new MemoryStream(Sample(kind).Bytes), out var records);

        // Cutting at the bracket drops the type arguments, so "List`1[[...]]" matches "List`1".
        var record = records.Values.OfType<ClassRecord>().First(r => r.TypeName.FullName.Split('[')[0] == className);
        // "<Id>" stands for "<Id>k__BackingField", the field behind an auto-property. Renaming
        // such a property therefore changes the stored format just as renaming a field does.
        Assert.Equal(members.Replace(">", ">k__BackingField").Split(' '), record.MemberNames);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void ATruncatedStreamIsACleanError(string kind)
    {
        var (bytes, read) = Sample(kind);
        // Tries each shorter length from 0 up. Throws accepts only the exact type, so an
        // EndOfStreamException getting out would fail.
        for (int length = 0; length < bytes.Length; length++)
            Assert.Throws<InvalidDataException>(() => read(bytes[..length]));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void AMutatedStreamIsReadOrRefusedWithinLittleMemory(string kind)
    {
        var (bytes, read) = Sample(kind);
        // Three sorts of damage: one or two random bytes, a small number such as a record type or
        // a short length, and a four-byte integer, sometimes huge or negative, to upset counts and
        // ids.
        var patch = Gen.OneOf(
            Gen.Byte.Array[1, 2],
            Gen.Int[0, 40].Select(small => new[] { (byte)small }),
            Gen.OneOf(Gen.Int, Gen.Const(50_000_000), Gen.Const(-1)).Select(length => BitConverter.GetBytes(length)));

        // With 100 bytes the last position is 95, so a four-byte patch ends at byte 98 and never
        // reaches the closing end record. One thread is enough to keep the runs in order, and the
        // allocation count is taken per thread.
        Gen.Select(Gen.Int[0, bytes.Length - 5], patch).Array[1, 3].Sample(
            patches =>
            {
                byte[] mutated = [.. bytes];
                foreach (var (position, replacement) in patches)
                    replacement.CopyTo(mutated, position);
                // Damage may go unnoticed, as in a changed colour, so no exception is fine too;
                // any other exception type is not.
                AssertCheap(() => Assert.True(Record.Exception(() => read(mutated)) is null or InvalidDataException));
            },
            iter: 5_000,
            threads: 1);
    }

    [Fact]
    public void ARunOfNullsCannotClaimAHugeArray()
    {
        byte[] count = BitConverter.GetBytes(1_000_000_000);
        byte[] empty = Serializer.ToBytes(Array.Empty<string>());
        // The last five bytes of an empty array's stream are its count and the end record. They
        // give way to a count of a billion, one record standing for a billion nulls, and the same
        // end byte, so a few bytes claim a huge array.
        byte[] bomb = [.. empty[..^5], .. count, (byte)SerializationRecordType.ObjectNullMultiple, .. count, empty[^1]];

        // The platform's reader accepts the stream, which shows that it is well formed and that
        // the refusal below is about its size.
        Assert.Equal(1_000_000_000, ((ArrayRecord)NrbfDecoder.Decode(new MemoryStream(bomb))).Lengths[0]);
        AssertCheap(() => Assert.Throws<InvalidDataException>(() => Read<string[]>(bomb)));
    }

    [Theory]
    [InlineData("SavedWorkData", "SavedWorkDatb")]
    [InlineData("SerializableColor", "System.IO.FileInf")]
    [InlineData("<OnlyMobile>", "<OnlyTablet>")]
    [InlineData("work-1", "../etc")]
    public void AForeignClassAForeignMemberOrAnIdThatIsAPathIsRefused(string found, string put)
    {
        // Latin1 maps each byte to one character and back, so the binary parts survive. Each
        // replacement is as long as what it replaces, which keeps the length prefixes in the
        // stream valid.
        string stream = Encoding.Latin1.GetString(Sample("work").Bytes).Replace(found, put, StringComparison.Ordinal);

        Assert.Throws<InvalidDataException>(() => Read<SavedWorkData>(Encoding.Latin1.GetBytes(stream)));
    }

    [Fact]
    public void AFileIsReplacedWholeAndStandsWhenItsReplacementFails()
    {
        using var folder = new TemporaryFolder();
        string path = folder["1.ast"];
        // The first content is much longer than the second, so writing over it in place would
        // leave a tail behind. The read-only mark must not prevent the replacement either.
        Serializer.SaveToFile(path, new CashImage("large", new byte[5000]));
        File.SetAttributes(path, FileAttributes.ReadOnly);

        Serializer.SaveToFile(path, new CashImage("small", [1]));
        // Null bytes make the writing fail; afterwards "small" must still be readable, and the
        // single file in the folder shows that no half-written one stayed.
        Assert.Throws<InvalidDataException>(() => Serializer.SaveToFile(path, new CashImage("broken", null!)));

        Assert.Equal("small", Serializer.LoadFromFile<CashImage>(path)!.DateTime);
        Assert.Throws<InvalidDataException>(() => Serializer.LoadFromFile<LockitInfo>(path));
        Assert.Single(Directory.GetFiles(folder.Path));
    }

    [Fact]
    public void ReadingStopsAtTheEndRecordAndLeavesTheStreamOpen()
    {
        // Two records and a spare byte lie in one stream. Reading even one byte beyond an end
        // record would spoil the next load or lose the 42.
        using var stream = new MemoryStream([.. Serializer.ToBytes<CashImage>(null), .. Sample("package").Bytes, 42]);

        Assert.Null(Serializer.LoadFromStream<CashImage>(stream));
        Assert.NotNull(Serializer.LoadFromStream<CashImage>(stream));
        Assert.Equal(42, stream.ReadByte());
    }

    [Fact]
    public void ColoursRoundToTheNearestByteAndRefuseWhatIsNone()
    {
        // 0.5 × 255 = 127.5 becomes 128, or 80 in hex. Below, 0.002 gives 0.51 and so 1, while
        // 0.998 gives 254.49 and so FE; the alpha comes out as FF although 0 was passed.
        Assert.Equal("#FF8000FF", new SerializableColor(1, 0.5f, 0).ToColor().ToString());
        Assert.Equal("#0100FEFF", new SerializableColor(0.002f, 0, 0.998f, 0).ToColor().ToString());
        // Equality holds after rounding: 127.5 and 127.755 both become 128.
        Assert.True(new SerializableColor(0.5f, 0, 0) == new SerializableColor(0.501f, 0, 0));
        Assert.Throws<OverflowException>(() => new SerializableColor(1.01f, 0, 0));
        Assert.Throws<OverflowException>(() => new SerializableColor(0, -0.01f, 0));
    }

    /// <summary>
    /// Counts what this thread allocates, including what is collected again meanwhile, so the
    /// action must do its work synchronously on the calling thread.
    /// </summary>
    private static void AssertCheap(Action action)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        action();
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 4_000_000);
    }

    [Fact]
    public void AccessorsReachMembersThatAreNotPublic()
    {
        // The only non-public field is the one behind Count, whose getter is private. Writing
        // through one accessor and reading through the other shows that both reach the same
        // storage.
        var (target, hidden) = (new Secretive(), BindingFlags.Instance | BindingFlags.NonPublic);
        IAccessor field = new FieldAccessor(typeof(Secretive).GetFields(hidden).Single());
        IAccessor property = new PropertyAccessor(typeof(Secretive).GetProperty(nameof(Secretive.Count))!);

        field.SetValue(target, 3);
        Assert.Equal(3, property.GetValue(target));
        property.SetValue(target, 4);
        Assert.Equal(4, field.GetValue(target));
    }

    /// <summary>
    /// The reader closes over the record's type, which a caller knowing only the kind could not
    /// name. A kind not listed, "package" among them, falls through to the CashImage.
    /// </summary>
    private static (byte[] Bytes, Action<byte[]> Read) Sample(string kind)
    {
        var texts = new LockitInfo { Version = 3 };
        texts.Init(JsonTree.Parse("""{"1": {"key": "yes", "English": "Yes", "Korean": "예"}}"""));
        return kind switch
        {
            "work" => Of(Work()),
            "catalogue" => Of(CategoriesInfo.ParseConfig(CatalogueTests.Document, 4)!),
            "texts" => Of(texts),
            "daily" => Of(new FreeDailyPicInfo()),
            "point" => Of(new SerializableVector2()),
            "index" => Of(new Dictionary<int, List<SavedWorkInfo>> { [7] = [new("a", s_local)], [8] = [] }),
            _ => Of(new CashImage("Tue, 15 Nov 1994 12:45:26 GMT", [1, 2, 3, 4])),
        };

        static (byte[], Action<byte[]>) Of<T>(T record)
            where T : class => (Serializer.ToBytes(record), bytes => Read<T>(bytes));
    }

    /// <summary>
    /// Builds a new work on each call. The values cover edges such as a null list, a negative
    /// fraction and the largest 16-bit layer id.
    /// </summary>
    private static SavedWorkData Work() => new()
    {
        Id = "work-1",
        ImageInfo = new ImageInfo { Id = 991, OnlyMobile = true, Version = 2, Downloads = 5, Date = s_local },
        GradientLayersData = [new GradientLayerData(4, Color.FromRgb(0x123456), new Vector2(12.9f, -3.7f))],
        LayersData = [new ColorLayersData(Color.FromRgb(0xFF0080)) { LayerIds = [1, 2, 32767] }],
        RecentColors = null,
        FileName = "991",
        Preview = [0xFF, 0xD8, 0xFF],
        FilterId = 2,
        FilterKoef = 0.5f,
        Time = 61.5f,
        Percent = 0.25f,
    };

    private static T? Read<T>(byte[] bytes)
        where T : class => Serializer.LoadFromStream<T>(new MemoryStream(bytes));

    private sealed class Secretive
    {
        public int Count { private get; set; }
    }
}
