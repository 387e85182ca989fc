/*
 * Tests the tree of JSON nodes in memory: typed reads and writes, missing members, comparison,
 * member order and copies. The central rule is that looking at an absent member leaves the tree
 * alone, while a typed read or a write through the indexer creates it. Parsed values are held as
 * texts until they are reached, and several tests check that this is invisible from outside, apart
 * from the memory it saves. Member order is checked against a real Dictionary.
 */
using CsCheck;

namespace Verdanel.Client.Tests.Core;

public class JsonTreeTests
{
    /// <summary>
    /// Blanks around a value are ignored, brackets mean a negative number and commas may group
    /// digits. A text that is no whole number, or is too large for an int like 3000000000, reads as
    /// 0. As a flag, only an empty text or "false" in any case is false, so "0" is true.
    /// </summary>
    [Theory]
    [InlineData(" -12 ", -12, -12, true)]
    [InlineData("12.5", 0, 12.5, true)]
    [InlineData("(2,000.5)", 0, -2000.5, true)]
    [InlineData("3000000000", 0, 3e9, true)]
    [InlineData("0", 0, 0, true)]
    [InlineData(" FALSE ", 0, 0, false)]
    [InlineData("", 0, 0, false)]
    public void A_value_is_parsed_at_each_typed_read(string text, int whole, double number, bool flag)
    {
        JSONNode node = text;
        Assert.Equal((whole, number, (float)number, flag), (node.AsInt, node.AsDouble, node.AsFloat, node.AsBool));
    }

    [Fact]
    public void A_typed_read_creates_a_missing_member_but_a_look_does_not()
    {
        var root = new JSONClass();
        // Comparing, casting, Value and Peek are looks, so the root is still empty after them.
        Assert.True(root["a"] == null && null == root["a"] && !root["a"]["b"].Exists);
        Assert.Null((string?)root["a"]);
        Assert.Equal(("", 0), (root["a"].Value, root.Peek("a")["b"].AsInt));
        Assert.True(root.IsEmpty());

        // AsInt and its like do create: "a" becomes an object because a key was asked of it, and 3
        // becomes the key "3" because the root is an object.
        _ = (root["a"]["b"].AsInt, root["c"].AsBool, root[3].AsArray);
        // A number used on a missing member makes it an array. Place 5 does not exist in it, so
        // the text becomes the first element.
        root["d"][5] = "x";
        Assert.Equal("""{"a":{"b":0}, "c":false, "3":[  ], "d":[ "x" ]}""", root.ToString());
    }

    /// <summary>
    /// The order of members does not matter, but the order of elements does, and an empty array
    /// differs from an empty object. The ignored key is skipped at the top level only: a Position
    /// inside "a" still counts.
    /// </summary>
    [Theory]
    [InlineData("{a:1,b:[x,{c:2}]}", "{b:[x,{c:2}],a:1}", true)]
    [InlineData("{a:1,b:[x,{c:2}]}", "{a:1,b:[x,{c:3}]}", false)]
    [InlineData("{a:1,b:[x,y]}", "{a:1,b:[y,x]}", false)]
    [InlineData("{a:1}", "{a:1,b:2}", false)]
    [InlineData("{a:1,b:2}", "{a:1}", false)]
    [InlineData("{a:1,b:2}", "{a:1,c:2}", false)]
    [InlineData("{a:[]}", "{a:{}}", false)]
    [InlineData("{a:1}", "{a:\"1\"}", true)]
    [InlineData("{a:1,Position:3}", "{Position:4,a:1}", true)]
    [InlineData("{a:1,Position:3}", "{a:1}", true)]
    [InlineData("{a:{Position:3}}", "{a:{Position:4}}", false)]
    public void Two_trees_are_the_same_when_they_hold_the_same_texts(string one, string other, bool same)
    {
        var (left, right) = (JSON.Parse(one), JSON.Parse(other));
        Assert.Equal((same, same), (left.SameAs(right, "Position"), right.SameAs(left, "Position")));
        // Values reached, and so made into nodes, compare as the texts they were.
        _ = (left.Peek("a").Value, right.Peek("b").Count);
        Assert.Equal(same, left.SameAs(right, "Position"));
    }

    [Fact]
    public void Comparing_two_parsed_records_makes_nothing()
    {
        var (one, other) = (
            JSON.Parse("{Id:7,Level:30,Skills:[3,2,1],Runes:[{Index:Red}]}"),
            JSON.Parse("{Level:30,Id:7,Skills:[3,2,1],Runes:[{Index:Red}]}")
        );
        // The first comparison also takes any one-time allocations, so that the second can be held
        // to zero bytes.
        Assert.True(one.SameAs(other));
        var before = GC.GetAllocatedBytesForCurrentThread();
        var same = one.SameAs(other);
        Assert.Equal((true, 0L), (same, GC.GetAllocatedBytesForCurrentThread() - before));
    }

    [Fact]
    public void Reading_a_number_that_a_row_lacks_allocates_nothing()
    {
        var row = JSON.Parse("{Hp:7}");
        // This first read warms up the path and yields 7. The loop adds 100 times 7, hence 700
        // once the 7 is taken off.
        var read = Read();
        var before = GC.GetAllocatedBytesForCurrentThread();

        for (var i = 0; i < 100; i++)
            read += Read();

        Assert.Equal((0L, 700.0), (GC.GetAllocatedBytesForCurrentThread() - before, read - 7));
        // Peek must not have added the absent member, even after hundreds of typed reads.
        Assert.False(row.ContainsKey("Atk"));

        double Read() =>
            row.Peek("Hp").AsDouble
            + row.Peek("Atk").AsDouble
            + row.Peek("Atk").AsInt
            + row.Peek("Atk").AsFloat
            + (row.Peek("Atk").AsBool ? 1 : 0);
    }

    [Fact]
    public void Writes_through_one_missing_member_all_reach_the_same_node()
    {
        var root = new JSONClass();
        // The member does not exist yet when it is taken. The first write attaches it, and the
        // second must reach that same node, not start a new one that drops Size.
        var team = root["Team"];
        team["Size"].AsInt = 5;
        team["Name"] = "Wrens";
        Assert.Equal("""{"Team":{"Size":5, "Name":"Wrens"}}""", root.ToString());
    }

    [Fact]
    public void A_node_of_the_wrong_kind_reads_as_missing_and_takes_no_writes()
    {
        // A text cannot hold members, and EmptyJson and Missing are reached through static
        // members, so a write that stuck there could show up for other readers.
        foreach (var node in new[] { new JSONData("text"), ConstVar.EmptyJson, JSONNode.Missing })
        {
            node["a"]["b"].AsInt = 1;
            node["list"].AsArray.Add(1);
            Assert.Equal((0, 0), (node["a"]["b"].AsInt, node["list"].AsArray.Count));
            Assert.False(node["a"].Exists);
        }
        Assert.True(new JSONClass().AsArray == null && new JSONArray().AsObject == null);
    }

    [Fact]
    public void A_new_member_takes_the_place_freed_last()
    {
        var root = JSON.Parse("{a:1,b:2,c:3,d:4}");
        // Removing "a" and then "c" frees places 0 and 2. The last one freed is used first, so "e"
        // goes to 2 and "f" to 0; "b" is changed where it stands, and "g" goes to the end.
        root.Remove("a");
        root.Remove(root["c"]);
        root.Update(JSON.Parse("{e:5,b:6,f:7,g:8}"));
        Assert.Equal(["f", "b", "e", "d", "g"], root.Keys);
        Assert.Equal(("b", "6", null), (root.GetKeyByIndex(1), root.GetValueByIndex(1).Value, root.GetKeyByIndex(5)));
    }

    // Small objects keep their members in a scanned array and large ones in a map; either way, and across the move
    // from one to the other, the order is that of a map whose freed places are handed out last first.
    [Fact]
    public void Members_keep_the_order_of_a_map_through_any_growth_and_removal()
    {
        // The first number picks the action and the second the key. With 41 keys and up to 120
        // steps, objects grow and shrink past the point where the storage changes.
        var steps = Gen.Select(Gen.Int[0, 9], Gen.Int[0, 40]).Array[1, 120];
        steps.Sample(plan =>
        {
            var (tree, map) = (new JSONClass(), new Dictionary<string, JSONNode>());
            foreach (var (kind, number) in plan)
            {
                var key = $"k{number}";
                switch (kind)
                {
                    case < 5:
                        // The inner assignment yields the converted node, so tree and map hold the
                        // same instance.
                        tree[key] = map[key] = number;
                        break;
                    case < 8:
                        Assert.Equal(map.Remove(key, out var gone) ? gone : null, tree.Remove(key));
                        break;
                    case 8:
                        Assert.Same(tree.GetAsDictionary(), tree.GetAsDictionary());
                        break;
                    // Clearing is kept rare, about one step in 200, as objects would otherwise
                    // seldom grow large.
                    case 9 when number < 2:
                        tree.Clear();
                        map.Clear();
                        break;
                }
                Assert.Equal(map.Keys, tree.Keys);
                Assert.Equal(map.Values, tree.Childs);
                Assert.Equal(map.Count, tree.Count);
                Assert.True(map.Keys.All(tree.ContainsKey) && !tree.ContainsKey("absent"));
            }
            // The dictionary is the live store and not a copy: a write to it shows in the tree.
            tree.GetAsDictionary()["new"] = "x";
            Assert.Equal("x", tree["new"].Value);
        });
    }

    [Fact]
    public void A_walk_over_the_members_fails_at_an_addition_but_not_at_a_change_or_removal()
    {
        // The two sizes stand for the scanned array and the map, which must behave alike.
        foreach (var size in new[] { 3, 20 })
        {
            var grown = Filled(size);
            Assert.Throws<InvalidOperationException>(() =>
            {
                foreach (var (key, _) in grown)
                    grown[key + "+"] = 1;
            });

            var changed = Filled(size);
            foreach (var (key, member) in changed)
            {
                changed[key] = member.AsInt + 1;
                // The first step removes k1 before the walk gets to it; later removals find
                // nothing. The others grow by one, so for size 3 there remain 1 + 3 = 4, which is
                // 3 * 4 / 2 - 2.
                changed.Remove("k1");
            }
            Assert.Equal(size * (size + 1) / 2 - 2, changed.Childs.Sum(member => member.AsInt));
        }

        static JSONClass Filled(int size)
        {
            var tree = new JSONClass();
            for (var i = 0; i < size; i++)
                tree[$"k{i}"] = i;
            return tree;
        }
    }

    [Fact]
    public void A_parsed_value_is_one_node_however_it_is_reached_and_a_new_one_in_a_copy()
    {
        var reply = JSON.Parse("{a:1,b:x,c:y,d:z}");
        // The copy is taken before any value has been reached or changed, so it must keep "1" when
        // the reply's "a" becomes 5.
        var copy = reply.Copy();
        var a = reply["a"];
        a.AsInt = 5;
        var walked = reply.AsObject.ToDictionary(member => member.Key, member => member.Value);

        // The indexer, a walk, Childs and Remove are four ways to a member, and whichever comes
        // first makes the node that the others must return.
        Assert.Same(a, walked["a"]);
        Assert.Same(walked["b"], reply["b"]);
        Assert.Same(walked["c"], reply.Childs.ElementAt(2));
        Assert.Same(walked["d"], reply.Remove("d"));
        Assert.Equal("""{"a":5, "b":"x", "c":"y"}""", reply.ToString());
        Assert.Equal("""{"a":"1", "b":"x", "c":"y", "d":"z"}""", copy.ToString());
        Assert.NotSame(copy["b"], reply["b"]);
    }

    [Fact]
    public void An_array_appends_what_it_has_no_place_for_and_is_searched_by_text()
    {
        JSONArray array = ["a", "b"];
        // Only place 0 exists, so only this write replaces; place 7 and the key both append, and
        // the key itself is lost. ContainsKey looks for texts, also inside nested arrays, which is
        // how "g" is found.
        array[0] = "c";
        array[7] = "d";
        array["key"] = "e";
        array.Add(JSONArray.Of("f", "g"));
        Assert.Equal("cbdefg", string.Concat(array.DeepValues));
        Assert.Equal((2, true, false), (array.GetAt("d"), array.ContainsKey("g"), array.ContainsKey("key")));
    }

    [Fact]
    public void A_copy_keeps_arrays_shares_nothing_and_forgets_kinds()
    {
        JSONArray original = [1, JSONArray.Of(2), new JSONClass { ["a"] = JSONArray.Of(3) }];
        var copy = original.Copy();
        // These changes come after the copy and must not show in it. The numbers print with quotes
        // there because a copy keeps only their texts.
        original[1].Add(4);
        original[2]["a"][0].AsInt = 5;
        Assert.Equal("""[ "1", [ "2" ], {"a":[ "3" ]} ]""", copy.ToString());
    }

    [Fact]
    public void Deep_keys_walk_the_whole_tree() =>
        Assert.Equal(["a", "b", "c", "", "d"], JSON.Parse("{a:{b:1},c:[{d:2}]}").DeepKeys);
}
