/*
 * Checks how a content address becomes a local file name: slashes and backslashes turn into
 * underscores, and colons vanish except inside an IPv6 host, where they become dashes.
 */
using jux.bundles.bundlemanager.commands;

namespace Quib.Client.Tests.content;

public sealed class ManifestFileNameTests
{
    [Theory]
    // The names that a host name or an IPv4 address has always had, which the files stored under them rely on.
    [InlineData("http://127.0.0.1:39380/_release/pc/", "http__127.0.0.139380__release_pc_")]
    [InlineData("http://quib.example.org:39380/_release/pc/", "http__quib.example.org39380__release_pc_")]
    [InlineData(@"C:\content\_release\pc\", "C_content__release_pc_")]
    [InlineData("http://[::1]:39380/_release/pc/", "http__[--1]39380__release_pc_")]
    [InlineData("http://[2001:db8::1]:39380/_release/pc/", "http__[2001-db8--1]39380__release_pc_")]
    public void A_content_address_names_its_local_files(string address, string expected) =>
        Assert.Equal(expected, LoadManifestVersion.LocalName(address));

    /// <summary>
    /// With the colons dropped, both hosts would read [123] and share files; with dashes they
    /// become [1--23] and [12--3].
    /// </summary>
    [Fact]
    public void Two_IPv6_servers_that_only_colons_tell_apart_keep_files_of_their_own() =>
        Assert.NotEqual(
            LoadManifestVersion.LocalName("http://[1::23]:39380/_release/pc/"),
            LoadManifestVersion.LocalName("http://[12::3]:39380/_release/pc/")
        );
}
