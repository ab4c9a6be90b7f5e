-- An episode's interface. A tap completes the line that is being typed, and the next tap asks for another.
class("Dialogue", Behaviour)

function Dialogue:Open(title, onNext, onSkip)
    self.onNext, self.onSkip = onNext, onSkip
    self.typewriter = self:Find("Box/Words", OrviaTypewriterEffect)
    self:Find("Ribbon/Title", Ludo.UI.Text).Content = title

    self:OnClick("Btn_Next", function() self:OnTap() end)
    self:OnClick("Btn_Skip", function() self:OnBack() end)
    OrviaApplicationEvent.TakeBackKey(self)
end

-- Narration has no name.
function Dialogue:Show(name, words)
    self:Find("Box"):SetActive(true)
    self:Find("Box/Name", Ludo.UI.Text).Content = name or ""
    self:SetTyping(true)
    Typewrite(self.typewriter, words, function() self:SetTyping(false) end)
end

function Dialogue:SetTyping(isTyping)
    self.isTyping = isTyping
    self:Find("Box/Arrow"):SetActive(not isTyping)
end

function Dialogue:OnTap()
    if self.isTyping then self.typewriter:OnFinish() else self.onNext() end
end

function Dialogue:OnBack()
    Popup.Ask(Texts.Get("Story.Skip"), Texts.Get("Story.AskSkip"),
        { VelviSetup.MSG_BUTTON_YES, self.onSkip }, { VelviSetup.MSG_BUTTON_NO })
end
