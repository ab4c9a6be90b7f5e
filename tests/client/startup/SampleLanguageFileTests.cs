/*
 * Reads the language files of each folder and checks that they have the same keys as the English
 * one and no blank texts.
 */
namespace Praxon.Tests;

public class SampleLanguageFileTests
{
    [Theory]
    [InlineData("game/Resources/Languages")]
    [InlineData("game/Assets/_Assets/Languages")]
    public void EveryLanguageOfTheSampleHasTheSameWords(string folder)
    {
        var languages = Directory.GetFiles(Path.Combine(Repository.Root, folder), "*.txt").ToDictionary(
            path => Path.GetFileNameWithoutExtension(path),
            path => new KVReader(File.ReadAllBytes(path)).ReadDictionary());
        // The exact list makes a new or missing language file fail here, so this line has to
        // change along with the files.
        Assert.Equal(["ChineseSimplified", "ChineseTraditional", "English"], languages.Keys.Order());

        var english = languages["English"];
        foreach (var (language, words) in languages)
        {
            Assert.Equal(english.Keys.Order(), words.Keys.Order());
            Assert.All(words, word => Assert.False(string.IsNullOrWhiteSpace(word.Value), $"{language}: {word.Key}"));
        }
    }
}
