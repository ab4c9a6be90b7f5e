-- Types the words into the text beside that OrviaTypewriterEffect, at the speed that the player has set.
function Typewrite(effect, words, done)
    effect.charsPerSecond = OrviaLoadingLua.textSpeed
    effect:ReloadText(words, done)
    effect:StartPlay()
end
