/*
 * Holds the raw text from which feed posts get an author and closing hashtags. The two arrays are
 * independent: no index in one corresponds to an index in the other, so either can grow or shrink
 * alone as long as readers take its Length for the range. Both are filled once, when the class is
 * first used, and shared by all readers. The readonly keyword protects only the array references,
 * so writing to an element would change the table for everyone until the game ends.
 */
namespace PalmGrill.Game.Shell;

/// <summary>
/// The social feed's fixed tables: the made-up authors (a given name and a family name) and the hashtags a post
/// ends with; repeated hashtags come up more often.
/// </summary>
public static class FeedTables
{
    /// <summary>
    /// Holds 152 entries, each a complete display name with one space between given and family
    /// name. Both halves recur in other pairings, so neither half alone identifies an author;
    /// compare the whole string. Two family names contain the curved apostrophe U+2019 instead of
    /// the plain one, so the label font needs that glyph and a search typed with a plain apostrophe
    /// misses them.
    /// </summary>
    public static readonly string[] Isimler =
    [
        "Mila Brightwater", "Jonah Yildiz", "Aylin Ribeiro", "Mateo Vasquez", "Sofia Costa", "Emre Ivanova",
        "Lucia Petrova", "Noah Aksoy", "Elif Alvarez", "Diego Kowalski", "Hanna Navarro", "Kerem Kaya",
        "Ines Castell", "Oskar Sokolov", "Zeynep Tanaka", "Rafael Morozov", "Nadia Rosales", "Liam Hartmann",
        "Carmen Weber", "Felix Krause", "Yasmin Serrano", "Tomas Becker", "Greta Lindqvist", "Arda Novak",
        "Paula Marlowe", "Ivan Ozturk", "Leonie Whitfield", "Bruno Fischer", "Selin Duarte", "Marco Fontaine",
        "Anya Oliveira", "Hugo Lange", "Defne Almeida", "Pedro Moreno", "Clara Sandoval", "Milan Demir",
        "Esra Bellamy", "Clara O’Connell", "Leo Celik", "Beatriz Brightwater", "Nils Yildiz", "Mila Demir",
        "Jonah Bellamy", "Aylin Celik", "Mateo Brightwater", "Sofia Yildiz", "Emre Ribeiro", "Lucia Vasquez",
        "Noah Costa", "Elif Ivanova", "Diego Petrova", "Hanna Aksoy", "Kerem Alvarez", "Ines Kowalski",
        "Oskar Navarro", "Zeynep Kaya", "Rafael Castell", "Nadia Sokolov", "Liam Tanaka", "Carmen Morozov",
        "Felix Rosales", "Yasmin Hartmann", "Tomas Weber", "Greta Krause", "Arda Serrano", "Paula Becker",
        "Ivan Lindqvist", "Leonie Novak", "Bruno Marlowe", "Selin Ozturk", "Marco Whitfield", "Anya Fischer",
        "Hugo Duarte", "Defne Fontaine", "Pedro Oliveira", "Clara Lange", "Milan Almeida", "Esra Moreno",
        "Leo Sandoval", "Beatriz Demir", "Nils Bellamy", "Mila Almeida", "Jonah Moreno", "Aylin Sandoval",
        "Mateo Demir", "Sofia Bellamy", "Emre Celik", "Lucia Brightwater", "Noah Yildiz", "Elif Ribeiro",
        "Diego Vasquez", "Hanna Costa", "Kerem Ivanova", "Ines Petrova", "Oskar Aksoy", "Zeynep Alvarez",
        "Rafael Kowalski", "Nadia Navarro", "Liam Kaya", "Carmen Castell", "Felix Sokolov", "Yasmin Tanaka",
        "Tomas Morozov", "Greta Rosales", "Arda Hartmann", "Paula Weber", "Ivan Krause", "Leonie Serrano",
        "Bruno Becker", "Selin Lindqvist", "Marco Novak", "Marco D’Amico", "Anya Marlowe", "Hugo Ozturk",
        "Defne Whitfield", "Pedro Fischer", "Clara Duarte", "Milan Fontaine", "Esra Oliveira", "Leo Lange",
        "Beatriz Almeida", "Nils Moreno", "Mila Fontaine", "Jonah Oliveira", "Aylin Lange", "Mateo Almeida",
        "Sofia Moreno", "Emre Sandoval", "Lucia Demir", "Noah Bellamy", "Elif Celik", "Diego Brightwater",
        "Hanna Yildiz", "Kerem Ribeiro", "Ines Vasquez", "Oskar Costa", "Zeynep Ivanova", "Rafael Petrova",
        "Nadia Aksoy", "Liam Alvarez", "Carmen Kowalski", "Felix Navarro", "Yasmin Kaya", "Tomas Castell",
        "Greta Sokolov", "Arda Tanaka", "Paula Morozov", "Ivan Rosales", "Leonie Hartmann", "Bruno Weber",
        "Selin Krause", "Marco Serrano",
    ];

    /// <summary>
    /// Holds 130 entries, and the repeats act as weights under an even draw by index: "#menu"
    /// stands here three times and has a chance of 3 in 130, about 2.3 percent, while "#pizza"
    /// stands once and has 1 in 130, about 0.8 percent. Removing duplicates would therefore flatten
    /// the mix. Two draws at different indexes can still give the same text, so distinct tags in
    /// one post need a comparison of the strings, not of the indexes. Each entry carries its own
    /// "#" and has no spaces, so joining them needs only a separator.
    /// </summary>
    public static readonly string[] Hashtagler =
    [
        "#pizza", "#beach", "#cafe", "#swimming", "#restaurant", "#burger", "#coastline", "#bar", "#diving", "#cuisine",
        "#pasta", "#shore", "#terrace", "#floating", "#menu", "#salad", "#seaside", "#lounge", "#sunbathing", "#reservation",
        "#sushi", "#island", "#bistro", "#surfing", "#waitstaff", "#tacos", "#waves", "#pub", "#snorkeling", "#tablecloth",
        "#seafood", "#sand", "#espresso", "#pool", "#dishes", "#steak", "#shells", "#patio", "#lifeguard", "#appetizers",
        "#icecream", "#dunes", "#outdoorseating", "#boating", "#dining", "#smoothie", "#sunset", "#coffeeshop", "#beachvolleyball", "#specials",
        "#fries", "#calmwaters", "#garden", "#watersports", "#taste", "#burrito", "#cliffs", "#cocktailbar", "#floating", "#culinary",
        "#grilled", "#tide", "#brunch", "#jetskiing", "#service", "#fish", "#lighthouse", "#roofdeck", "#kayaking", "#menu",
        "#chicken", "#seagulls", "#beergarden", "#swimming", "#waiter", "#pancakes", "#seashells", "#bakery", "#snorkeling", "#reservation",
        "#fruit", "#sunrise", "#teahouse", "#beachcabana", "#winelist", "#seafood", "#palmtrees", "#outdoorcafe", "#scubadiving", "#desserts",
        "#bbq", "#beachfront", "#rooftop", "#waterpolo", "#hostess", "#cafeteria", "#tropical", "#cuisine", "#floating", "#appetizers",
        "#cocktails", "#coast", "#juicebar", "#swimmingpool", "#waitstaff", "#noodles", "#surf", "#deck", "#snorkeling", "#tablecloth",
        "#sandwich", "#shoreline", "#patio", "#diving", "#reservation", "#grilled", "#tidepools", "#seaside", "#sailing", "#menu",
        "#soup", "#sunbathing", "#pub", "#surfing", "#specials", "#desserts", "#seashore", "#bar", "#kayaking", "#service",
    ];
}
