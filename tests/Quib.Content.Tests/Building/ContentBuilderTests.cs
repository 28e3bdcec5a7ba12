/*
 * Runs the content builder's card face step on small scratch content folders and checks what lands
 * in them. A test fills a ScratchContent and calls Build, which returns a count of the work done.
 * The helpers then follow the output as a reader would: manifest.version names the gzipped JSON
 * manifest, whose listings give the versions in the bundles' file names. The build must therefore
 * come before any of these lookups. State lives in the scratch folders alone, so the tests share
 * nothing but constants.
 */
using System.IO.Compression;
using System.IO.Hashing;
using System.Text.Json.Nodes;
using Quib.Content.Building.Steps;
using Quib.Content.Reading;
using Quib.Contract;

namespace Quib.Content.Tests.Building;

public class ContentBuilderTests
{
    /// <summary>
    /// Unindented, so it opens a card entry of its own. The foil puts card 002 in a second bundle,
    /// T1_rev_foil2, beside its plain face in T1.
    /// </summary>
    private const string FoilReprint = "reprint Mote\n  number 2\n  foil Reverse Rainbow\n";

    /// <summary>
    /// The counts tell the story: 3 on a first build, 0 with nothing changed, 1 after the reprint's
    /// rarity is set.
    /// </summary>
    [Fact]
    public void Only_what_changed_is_made_again_and_old_bundles_go()
    {
        using var content = new ScratchContent(FoilReprint);
        Assert.Equal(3, Build(content));
        Assert.Equal(0, Build(content));
        var version = Version(content);

        content.WriteCards($"\n{FoilReprint}  rarity Rare");

        Assert.Equal(1, Build(content));
        Assert.NotEqual(version, Version(content));
        // Bundle file names carry a version, so a changed bundle gets a new file; a superseded one
        // left in the folder would push this count above two.
        Assert.Equal(2, Bundles(content).Length);
    }

    /// <summary>
    /// The sources stay the same between the two builds, so the second has to notice the missing
    /// output itself. Without the foil there is one bundle, which Single relies on.
    /// </summary>
    [Fact]
    public void A_deleted_file_comes_back()
    {
        using var content = new ScratchContent();
        Build(content);
        File.Delete(Bundles(content).Single());

        Build(content);

        Assert.Single(Bundles(content));
    }

    [Fact]
    public void Builds_at_the_same_time_do_the_work_once_and_match_a_build_elsewhere()
    {
        using var content = new ScratchContent(FoilReprint);
        using var elsewhere = new ScratchContent(FoilReprint);

        // The sum over four parallel builds equals the count of one build alone, however the work
        // falls among them. Work done twice would raise it above 3.
        Assert.Equal(3, Enumerable.Range(0, 4).AsParallel().Sum(_ => Build(content)));

        Build(elsewhere);
        // Equal versions from two different folders show that the version does not depend on where
        // the content lies.
        Assert.Equal(Version(elsewhere), Version(content));
    }

    [Fact]
    public void The_manifest_leads_to_each_bundle_with_its_checksum()
    {
        using var content = new ScratchContent(FoilReprint);
        Build(content);

        using var gzip = new GZipStream(
            File.OpenRead(Served(content, $"manifest_{Version(content)}.manifest")),
            CompressionMode.Decompress
        );
        var bundles = JsonNode.Parse(gzip)!["bundles"]!.AsArray();

        // The sequences are compared in order, so this fixes the order of the bundles and of the
        // assets within them as well as the names.
        Assert.Equal(
            ["T1/001", "T1/002", "T1_rev_foil2/002"],
            bundles.SelectMany(bundle => bundle!["assets"]!.AsArray()).Select(asset => (string)asset!["name"]!)
        );
        Assert.All(
            bundles,
            bundle =>
            {
                var listing = bundle!["versionings"]![0]!;
                // The checksum is taken over the bundle file exactly as it is served, not over the
                // pictures unpacked from it.
                var bytes = File.ReadAllBytes(Served(content, $"en_US/en_US_{bundle["name"]}_{listing["version"]}.bundlpk"));
                Assert.Equal((uint)listing["CRC"]!, Crc32.HashToUInt32(bytes));
            }
        );
    }

    [Fact]
    public void A_set_is_published_for_each_language_with_its_faces_in_that_language_and_the_English_as_without_it()
    {
        using var english = new ScratchContent(FoilReprint);
        using var content = new ScratchContent(FoilReprint);
        // The Russian edition needs both files here: the words printed on card faces and the
        // translated name of the card.
        content.CopyTexts("ru_RU/card-faces.txt");
        content.Write("texts/ru_RU/cards.txt", "card.mote.name=Пылинка");
        Build(english);
        Build(content);

        var listed = Listings(content).Single(bundle => (string)bundle!["name"]! == "T1")!;
        var editions = listed["versionings"]!
            .AsArray()
            .ToDictionary(
                listing => (string)listing!["locale"]!,
                listing => File.ReadAllBytes(Served(content, $"{listing!["locale"]}/{listing["locale"]}_T1_{listing["version"]}.bundlpk"))
            );

        Assert.Equal(["en_US", "ru_RU"], editions.Keys);
        // Pictures are compared rather than whole bundles. The foil bundle's file name also
        // contains _T1_, hence the second condition in the search.
        Assert.Equal(
            Faces(
                Bundles(english)
                    .Single(path => path.Contains("_T1_", StringComparison.Ordinal) && !path.Contains("foil", StringComparison.Ordinal))
            ),
            Faces(editions["en_US"])
        );
        Assert.Equal(Faces(editions["en_US"]).Keys, Faces(editions["ru_RU"]).Keys);
        Assert.All(Faces(editions["en_US"]), face => Assert.NotEqual(face.Value, Faces(editions["ru_RU"])[face.Key]));
        // The foil bundle is listed in one language only, even though Russian texts are present.
        Assert.Single(Listings(content).Single(bundle => (string)bundle!["name"]! == "T1_rev_foil2")!["versionings"]!.AsArray());
    }

    [Fact]
    public void The_shipped_name_manifest_leads_from_each_lower_case_asset_name_to_its_path_in_the_manifest()
    {
        using var content = new ScratchContent(FoilReprint);
        Build(content);

        var names = JsonNode
            .Parse(
                File.ReadAllText(Path.Combine(content.Folders.Shipped, BundleWire.NameManifestFolder, BundleWire.NameManifestFile("en_US")))
            )!
            .AsObject();

        Assert.Equal(
            [("t1/001", "T1/001"), ("t1/002", "T1/002"), ("t1_rev_foil2/002", "T1_rev_foil2/002")],
            names.Select(entry => (entry.Key, (string)entry.Value!))
        );
    }

    [Fact]
    public void Text_that_overflows_its_frame_stops_the_build()
    {
        // The indented lines carry on the entry of Mote instead of opening a new one, so the error
        // names that card, with the file and line to look at.
        using var content = new ScratchContent("  attack G One: guess 1; guess 2; guess 3\n  attack G Two: guess 1; guess 2; guess 3");

        Assert.Equal(
            "cards/trial.txt:8: the text of Mote overflows its frame",
            Assert.Throws<ContentException>(() => Build(content)).Message
        );
    }

    private static JsonArray Listings(ScratchContent content)
    {
        using var gzip = new GZipStream(
            File.OpenRead(Served(content, $"manifest_{Version(content)}.manifest")),
            CompressionMode.Decompress
        );
        return JsonNode.Parse(gzip)!["bundles"]!.AsArray();
    }

    /// <summary>Each picture of a bundle by its name, as the hex of its bytes.</summary>
    private static Dictionary<string, string> Faces(string path) => Faces(File.ReadAllBytes(path));

    /// <summary>
    /// Unpacks a bundle as a zip archive. Hex strings compare by value, so two dictionaries are
    /// equal when their names and picture bytes are.
    /// </summary>
    private static Dictionary<string, string> Faces(byte[] bundle)
    {
        using var zip = new ZipArchive(new MemoryStream(bundle));
        return zip.Entries.ToDictionary(
            entry => entry.FullName,
            entry =>
            {
                using var bytes = new MemoryStream();
                entry.Open().CopyTo(bytes);
                return Convert.ToHexString(bytes.ToArray());
            }
        );
    }

    /// <summary>
    /// Passing only the card face step keeps other steps' output out of the counts and listings
    /// that the tests expect.
    /// </summary>
    private static int Build(ScratchContent content) => ContentBuilder.Build(content.Folders, steps: [new CardFacesStep()]);

    private static string Served(ScratchContent content, string name) => Path.Combine(content.Folders.Web, "bundles", "pc", name);

    private static string Version(ScratchContent content) => File.ReadAllText(Served(content, "manifest.version"));

    /// <summary>
    /// Looks only in the English folder, so bundles of other languages are not counted.
    /// </summary>
    private static string[] Bundles(ScratchContent content) => Directory.GetFiles(Served(content, "en_US"));
}
