namespace Tamberlyn.Game;

public sealed partial class CommonSetting
{
    /// <summary>The theme catalogue that serves until one has been downloaded.</summary>
    public const string BuiltInCatalogue = """
        {
          "New": [1, 1, 1, 1, 1, 0],
          "ThemeName": ["classic1", "classic2", "spring", "summer"],
          "ThemeName-En": ["Classic1", "Classic2", "Spring", "Summer"],
          "ThemeName-Ch": ["经典一", "经典二", "春风", "夏日", "秋收", "冬雪"],
          "ThemePrice": ["1500", "1500", "1500", "1500"],
          "ThemeContains": ["0,0,0", "1,1,1", "2,2,2", "3,3,3", "4,4,4"],
          "TableName": ["classic1", "classic2", "spring", "summer"],
          "TableName-En": ["Classic1", "Classic2", "Spring", "Summer"],
          "TableName-Ch": ["经典一", "经典二", "春风", "夏日", "秋收", "冬雪"],
          "TablePrice": ["600", "600", "600", "600"],
          "CardFaceName": ["classic1", "classic2", "spring", "summer"],
          "CardFaceName-En": ["Classic1", "Classic2", "Spring", "Summer"],
          "CardFaceName-Ch": ["经典一", "经典二", "春风", "夏日", "秋收", "冬雪"],
          "CardFacePrice": ["800", "800", "800", "800"],
          "CardBackName": ["classic1", "classic2", "spring", "summer"],
          "CardBackName-En": ["Classic1", "Classic2", "Spring", "Summer"],
          "CardBackName-Ch": ["经典一", "经典二", "春风", "夏日", "秋收", "冬雪"],
          "CardBackPrice": ["400", "400", "400", "400"],
          "ConfigVersion": "fe6953446757e9c0fee8959a44fa355bff90b264d6d9cf0742f57dc521ed414f"
        }
        """;
}
