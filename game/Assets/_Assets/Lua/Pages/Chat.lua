-- Shows the chat room's lines, and sends the player's.
class("Chat", Page)
class("ChatLine", Behaviour)

Chat.template = "Pages/Chat/Chat"

-- Further from the end than this, the player is reading older lines and is left in peace.
local NEAR_END = 40

function Chat:Start()
    self.room = ChatRoom.Enter()
    self.room.page = self
    self.room:Join()
    self:ShowState()
    for _, line in ipairs(self.room.lines) do self:AddLine(line) end
    self:ScrollToEnd()

    self.input.OnSubmit:AddListener(function()
        self:Send()
        self.input:Select()
    end)
    self:OnClick("Window/Body/Btn_Send", function() self:Send() end)
    self:OnClick("Window/Body/Btn_Retry", function() self.room:Join() end)
    for _, name in ipairs { "smile", "heart", "bread" } do
        self:OnClick("Window/Body/Emoticons/" .. name, function()
            self.input.Value = self.input.Value .. "[" .. name .. "]"
            self.input:Select()
        end)
    end
end

function Chat:OnDestroy()
    if self.room then self.room.page = nil end
end

function Chat:Send()
    if self.room.state ~= "Online" or not self.input.Value:find("%S") then return end
    self.room:Say(self.input.Value)
    self.input.Value = ""
end

function Chat:ShowState()
    local isOffline = self.room.state == "Offline"
    self.state:SetSymbolText("Chat." .. self.room.state)
    self:Find("Window/Body/Btn_Send"):SetActive(not isOffline)
    self:Find("Window/Body/Btn_Retry"):SetActive(isOffline)
end

function Chat:ShowNewLine(line)
    OrviaAudio.Play("Message")
    local lines = self.log.Content
    local follows = line.isMine or lines.AnchoredPosition.Y > lines.Size.Y - self.log.View.Size.Y - NEAR_END
    self:AddLine(line)
    if lines.ChildCount > ChatRoom.KEPT_LINES then Ludo.GameObject.DestroyImmediate(lines:GetChild(0).GameObject) end
    if follows then self:ScrollToEnd() end
end

function Chat:AddLine(line)
    local shown = self:Add(line.isMine and self.myLine or self.theirLine, self.log.Content)
    shown.name.Content = Markup.Plain(line.name)
    shown.words.Content = Markup.Chat(line.words)
end

function Chat:ScrollToEnd()
    Ludo.UI.LayoutRebuilder.RebuildNow(self.log.Content)
    self.log:StopMovement()
    self.log.VerticalNormalizedPosition = 0
end
