/*
 * Checks the client's JSON reader and writer by reading text into objects and comparing what is
 * written back. Sample bodies go through envelope, which wraps them as the value of a
 * SampleMessage, and read, which insists on that type. Failures show in TakeErrors, which hands
 * over the logged errors and empties the log. The tables of message types, commands and analyzers
 * are static and outlive a test, so a test that registers something resets the table or looks in
 * it first.
 */
using System.Reflection;
using System.Text;
using CsCheck;

namespace Quib.Client.Tests.net;

public sealed class JsonTests : WireFixture
{
    [Fact]
    public void The_scan_of_the_whole_client_finds_no_fault()
    {
        ReflectionTypeInitializer.Initialize();
        Assert.Equal(typeof(GrantedSession), FhwModelAnalyzer.FhwJsonMessages["GrantedSession"]);
        Assert.False(FhwModelAnalyzer.FhwJsonMessages.ContainsKey("AllArchetypesFound"));
        Assert.All(FhwModelAnalyzer.FhwJsonMessages.Values, type => JsonShape.Of(type));
        Assert.Throws<InvalidOperationException>(() => FhwModelAnalyzer.RegisterJSONMessage(typeof(Pong)));

        // An earlier test may have set off the scan and its log, so the commands are registered once more here.
        MessageCommands.Reset();
        SequenceCommands.Reset();
        foreach (
            var type in ReflectionTypeInitializer
                .ScannedClasses()
                .Where(type => type is { IsVisible: true, IsAbstract: false, IsGenericTypeDefinition: false })
        )
            ReflectionTypeInitializer.RegisterConstructors(type);
    }

    [Fact]
    public void The_scan_loads_no_class_that_it_registers_nothing_for_and_misses_none()
    {
        const BindingFlags Constructors = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance;
        // The expected list is built the slow way, by loading the assembly's types and asking them
        // for their marks. One marked constructor is enough, public or not. Sorting by metadata
        // token matters because the comparison below is of order too.
        var registered = typeof(JSON)
            .Assembly.GetTypes()
            .Where(type =>
                type.IsClass
                && (
                    type.IsDefined(typeof(FhwJsonMessageAttribute), inherit: true)
                    || type.IsDefined(typeof(TypeHintingAttribute), inherit: true)
                    || type.IsDefined(typeof(ProtobufCounterpartAttribute), inherit: true)
                    || type.IsSubclassOf(typeof(FhwTypeAnalyzer))
                    || type.IsSubclassOf(typeof(FhwTypeTokenizer))
                    || type.IsSubclassOf(typeof(TypedID))
                    || type.GetConstructors(Constructors)
                        .Any(constructor =>
                            constructor.IsDefined(typeof(SequenceCommandConstructorAttribute))
                            || constructor.IsDefined(typeof(MessageCommandConstructorAttribute))
                        )
                )
            )
            .OrderBy(type => type.MetadataToken)
            .ToList();
        Assert.Equal(registered, ReflectionTypeInitializer.ScannedClasses());
        Assert.Contains(typeof(GrantedSession), registered);
        Assert.Contains(typeof(ArchetypeID), registered);
    }

    /// <summary>
    /// The bodies are in the writer's own order and spacing, since the texts are compared whole.
    /// 9007199254740993 is 2^53 + 1, which a double can't hold, so it shows that whole numbers
    /// don't pass through floating point.
    /// </summary>
    [Theory]
    [InlineData("{}")]
    [InlineData("""{"abilities":[{"cost":2,"kind":"SampleStrike"}]}""")]
    [InlineData($$$"""{"counts":{"{{{Id}}}":4},"names":{"Power":null,"Attack":"é \"x\""}}""")]
    [InlineData("""{"numbers":[9007199254740993],"at":1700000000000,"on":0,"tint":[1,0.5,0,1],"pair":[3,"x"],"kind":"Power"}""")]
    [InlineData($$$$"""{"msg":{"name":"SampleEffect","value":{"gameID":"{{{{Id}}}}","name":"SampleEffect","damage":30}}}""")]
    [InlineData("""{"anything":[1,2.5,true,null,{"name":"NoSuchMessage","value":{}},{"name":"StoreIsOpen","value":{}}]}""")]
    public void A_body_is_read_and_written_again_unchanged(string body) => Assert.Equal(envelope(body), JSON.ToJSON(read(body)));

    /// <summary>
    /// Pairs in a list become a map, the number 1 becomes Power, and members the class doesn't take
    /// are skipped with their content. In texts, "$a$" is short for the id a, an empty object gives
    /// null, and the id c inside the skipped x doesn't replace b.
    /// </summary>
    [Theory]
    [InlineData($$"""{"counts":[["{{Id}}",4]],"names":[]}""", $$$"""{"counts":{"{{{Id}}}":4},"names":{}}""")]
    [InlineData("""{"kind":1,"extra":{"a":[{}]},"unmarked":1,"at":null}""", """{"kind":"Power"}""")]
    [InlineData("""{"abilities":[{"kind":"SampleRetreat","cost":1}]}""", """{"abilities":[{"cost":1,"kind":"SampleRetreat"}]}""")]
    [InlineData("""{"texts":["$a$",{},{"id":"b","x":{"id":"c"}}]}""", """{"texts":[{"id":"a"},null,{"id":"b"}]}""")]
    [InlineData(
        """{"msg":{"name":"SampleEffect","value":{"name":"SampleEffect","damage":1}}}""",
        """{"msg":{"name":"SampleEffect","value":{"name":"SampleEffect","damage":1}}}"""
    )]
    [InlineData(
        """{"kind":"\u0050ower","names":{"\u0041ttack":"a","Power":"b"}}""",
        """{"names":{"Attack":"a","Power":"b"},"kind":"Power"}"""
    )]
    public void Other_forms_read_as_the_same_objects(string body, string written) =>
        Assert.Equal(envelope(written), JSON.ToJSON(read(body)));

    [Fact]
    public void A_game_state_of_nested_entities_reads_back_to_what_was_written()
    {
        var state = SampleGameStates.Board([2, 3], () => [Health.Factory(60), Tags.Factory(new[] { "Basic", "Ember" })]);
        var written = JSON.ToJSON(state);

        var read = Assert.IsType<SerializedGameState>(JSON.Deserialize(written));

        Assert.Equal(written, JSON.ToJSON(read));
        // The sizes [2, 3] give two piles of three entities, so Children[1].Children[2] is the
        // last entity of the last pile.
        Assert.Equal([3, 3], read.Entities.Children!.Select(pile => pile.Children!.Count));
        Assert.Equal(60, read.Entities.Children![1].Children![2].Attributes!.Peek(Health));
    }

    [Fact]
    public void A_long_body_read_in_many_batches_keeps_every_value_and_leaves_nothing_for_the_next()
    {
        // Each element names its class after its other members, so the reader looks ahead across batches of tokens.
        var abilities = string.Join(',', Enumerable.Range(1, 150).Select(cost => $$"""{"cost":{{cost}},"kind":"SampleStrike"}"""));
        var body = $$"""{"abilities":[{{abilities}}]}""";
        Assert.Equal(envelope(body), JSON.ToJSON(read(body)));
        Assert.Equal(envelope("""{"kind":"Power"}"""), JSON.ToJSON(read("""{"kind":"Power"}""")));
    }

    [Theory]
    [InlineData("""{"abilities":[{"cost":2},{"kind":"SampleStrike"}]}""", "is missing")]
    [InlineData("""{"abilities":[{"kind":"Nothing"}]}""", "names no class")]
    [InlineData("""{"counts":[[5,1]]}""", "is no ArchetypeID")]
    [InlineData("""{"numbers":{"a":1}}""", "it is an object")]
    [InlineData("{\n\"pair\":[1,}", "index 44, line 2, column 11")]
    [InlineData("""{"kind":"power"}""", "\"power\" names no member")]
    [InlineData("""{"kind":"1"}""", "\"1\" names no member")]
    public void A_bad_body_logs_one_error_and_reads_as_nothing(string body, string complaint)
    {
        // Both calls fail on the same text, but only one error may be logged: TryDeserialize with
        // a null last argument just returns false, while Deserialize on a string logs and gives
        // null.
        Assert.False(JSON.TryDeserialize(envelope(body), out _, null));
        Assert.Null(JSON.Deserialize(envelope(body)));
        Assert.Contains(complaint, Assert.Single(TakeErrors()).Message);
    }

    [Fact]
    public void A_failed_read_leaves_nothing_behind_for_the_reads_after_it()
    {
        const string broken = "{\n\"pair\":[1,}";
        // The message holds the position, so getting the same one again after other reads shows
        // that the counters start afresh.
        var first = readFailure(broken);
        var long_ = string.Join(',', Enumerable.Range(1, 150).Select(cost => $$"""{"cost":{{cost}},"kind":"SampleStrike"}"""));
        Assert.Equal(150, read($$"""{"abilities":[{{long_}}]}""").Abilities!.Length);
        Assert.Equal(SampleKind.Power, read("""{"kind":"Power"}""").Kind);
        Assert.Equal(first, readFailure(broken));
        Assert.Null(JSON.Deserialize(" "));

        // Given a TextReader, Deserialize throws where the overload for a string logs and gives
        // null.
        static string readFailure(string body) =>
            Assert.Throws<JsonReadException>(() => JSON.Deserialize(new StringReader(envelope(body)))).Message;
    }

    [Fact]
    public void A_read_inside_a_read_leaves_the_outer_one_where_it_was()
    {
        if (!FhwModelAnalyzer.Analyzers.ContainsKey(typeof(Embedded)))
            FhwModelAnalyzer.RegisterTypeAnalyzer(typeof(EmbeddedAnalyzer));
        // ToJSON on a string gives a quoted literal with its inner quotes escaped, so the whole
        // message is one token to the outer read.
        var inner = JSON.ToJSON(envelope("""{"kind":"Power","names":{"Attack":"x"}}"""));

        // Two elements are needed: the outer read has to find the comma and the second one after
        // the first inner read has ended.
        var read = JSON.Deserialize<Embedded[]>($"[{inner},{inner}]")!;

        Assert.All(read, embedded => Assert.Equal("x", Assert.IsType<SampleMessage>(embedded.Message).Names![SampleKind.Attack]));
        Assert.Equal(2, read.Length);
    }

    [Fact]
    public void Nesting_without_end_is_refused_with_a_short_log()
    {
        // A reader that recursed without a limit would overflow the stack here, which in .NET ends
        // the process. The bound on the message keeps the log from growing with the depth.
        Assert.Null(JSON.Deserialize(new string('[', 1_000_000)));
        Assert.InRange(Assert.Single(TakeErrors()).Message.Length, 0, 10_000);
    }

    [Fact]
    public void Damaged_text_fails_only_as_a_reading_failure()
    {
        var whole = Encoding.UTF8.GetBytes(
            envelope(
                $$$"""{"abilities":[{"cost":2,"kind":"SampleStrike"}],"counts":[["{{{Id}}}",4]],"texts":[{"id":"é"}],"pair":[3,"x"]}"""
            )
        );
        // A sample either cuts the text at a position or replaces the byte there. A cut text must
        // fail, since even the longest lacks the last brace; only a cut at 0 is let off, as it
        // leaves empty text. A replaced byte may still give valid JSON, so either result will do
        // and only an exception fails the test.
        Gen.Select(Gen.Int[0, whole.Length - 1], Gen.Byte, Gen.Bool)
            .Sample(
                (at, value, cut) =>
                {
                    var damaged = cut ? whole[..at] : [.. whole[..at], value, .. whole[(at + 1)..]];
                    var succeeded = JSON.TryDeserialize(Encoding.UTF8.GetString(damaged), out _, null);
                    return !cut || at == 0 || !succeeded;
                },
                iter: 3000
            );
    }

    [Fact]
    public void Untyped_values_and_foreign_envelopes_follow_the_expected_type()
    {
        // With no type to go by, a whole number is an int if it fits, a long above 2,147,483,647,
        // and a fraction gives a double. Text after the first complete value is ignored.
        Assert.Equal<object?>([1, 3_000_000_000L, 1.5], JSON.Deserialize<object[]>("[1,3000000000,1.5] trailing")!);
        Assert.Null(JSON.Deserialize(" "));
        Assert.Null(JSON.Deserialize("""{"name":"StoreIsOpen","value":null}"""));
        // With the name after the value, the object isn't taken as an envelope.
        Assert.IsType<Dictionary<string, object>>(JSON.Deserialize("""{"value":{},"name":"StoreIsOpen"}"""));
        // The type asked for wins over the name in the envelope, and the version inside value
        // doesn't reach the result.
        Assert.Null(JSON.Deserialize<GrantedSession>("""{"name":"Pong","value":{"version":"1"}}""")!.Version);
    }

    [Fact]
    public void An_unknown_enumeration_key_is_kept_under_minus_one()
    {
        // An unknown enumeration value fails the whole read, but an unknown key costs one logged
        // error and its entry survives.
        Assert.Equal("x", read("""{"names":{"Nothing":"x"}}""").Names![(SampleKind)(-1)]);
        Assert.Single(TakeErrors());
    }

    [Fact]
    public void Requests_have_the_name_first_and_the_body_second()
    {
        Assert.Equal("""{"name":"Hello","value":null}""", JSON.ToJSON(SessionProvider.GenerateSimpleMessage("Hello")));
        Assert.Equal("""{"name":"GetTimeLockedArchetypes","value":{}}""", JSON.ToJSON(OutgoingRequests.GetTimeLockedArchetypes()));
        Assert.Equal(
            """{"name":"SetAccountSettings","value":{"settings":{"95":1}}}""",
            JSON.ToJSON(OutgoingRequests.SetAccountSettings(new Dictionary<int, int> { [95] = 1 }))
        );
        Assert.Equal("""{"contents":[],"price":3,"number":0}""", JSON.ToJSON(JSON.Deserialize<Listing>("""{"price":3}""")));
        // Half a surrogate pair can't be encoded and becomes U+FFFD. The Replace lets the writer
        // put that out either raw or escaped.
        Assert.Equal("\"a\uFFFD\"", JSON.ToJSON("a\uD83D").Replace("\\uFFFD", "\uFFFD"));
        Assert.Equal(16, OutgoingRequests.SysInfo().Count);
    }

    /// <summary>
    /// A missing originalValue takes the value. The keys of an outer object are ignored in favour
    /// of the name inside, the last of two entries with one name wins, an entry without a value is
    /// dropped, and the undefined 99 is skipped with its nested content.
    /// </summary>
    [Theory]
    [InlineData("""[{"name":1,"value":5}]""", """[{"name":1,"value":5,"originalValue":5}]""")]
    [InlineData(
        """{"x":{"name":1,"originalValue":9,"modValue":2,"value":5}}""",
        """[{"name":1,"value":5,"modValue":2,"originalValue":9}]"""
    )]
    [InlineData("""[{"name":1,"value":1},{"name":1,"value":2},{"name":2}]""", """[{"name":1,"value":2,"originalValue":2}]""")]
    [InlineData(
        """[{"name":99,"value":{"a":[{}]}},{"name":4,"value":"Power"}]""",
        """[{"name":4,"value":"Power","originalValue":"Power"}]"""
    )]
    public void Attribute_sets_are_read_by_their_definitions(string text, string written) =>
        Assert.Equal(written, JSON.ToJSON(JSON.Deserialize<ReadOnlyAttributes>(text)));

    /// <summary>
    /// Here the name must be a number and come before the value, and an entry must be an object.
    /// </summary>
    [Theory]
    [InlineData("""[{"value":5,"name":1}]""")]
    [InlineData("""[{"name":"1"}]""")]
    [InlineData("""[{"name":1},{"name":1}]""")]
    [InlineData("[3]")]
    public void A_bad_mutable_set_fails_and_leaves_nothing_behind(string text)
    {
        Assert.False(JSON.TryDeserialize<MutableAttributes>(text, out _));
        Assert.Empty(JSON.Deserialize<MutableAttributes>("[]")!);
    }

    [Fact]
    public void The_class_with_the_most_matching_flavours_is_made()
    {
        var factory = new FlavoredClassFactory([typeof(Mild), typeof(Sour), typeof(Hot)]);
        // Hot matches a and b, Mild only a, and Sour also needs c, which isn't given; the extra d
        // does no harm. With b alone nothing is made, as Hot needs a as well.
        Assert.IsType<Hot>(factory.Create<object>(["a", "b", "d"]));
        Assert.Null(factory.Create<object>(["b"]));
    }

    private static string envelope(string body) => $$"""{"name":"SampleMessage","value":{{body}}}""";

    private static SampleMessage read(string body) => Assert.IsType<SampleMessage>(JSON.Deserialize(new StringReader(envelope(body))));

    /// <summary>A value that arrives as the JSON text of a message, read as its own text while the text around it is read.</summary>
    private sealed record Embedded(object? Message);

    private sealed class EmbeddedAnalyzer() : FhwTypeAnalyzer(typeof(Embedded))
    {
        public override bool Analyze(FhwModelAnalyzer analyzer, MorePeekableStream stream, Type targetType, out object? result)
        {
            // Takes exactly one token, the quoted message, and starts a second read on its text
            // while the outer one is still open.
            result = new Embedded(JSON.Deserialize(stream.Pop().Text));
            return true;
        }
    }

    [FlavoredClass("a")]
    private sealed class Mild;

    [FlavoredClass("a", "c")]
    private sealed class Sour;

    [FlavoredClass("a", "b")]
    private sealed class Hot;
}
