-- The chat's connection to the game socket, and the lines said so far. Closing the page keeps both.
-- The local server answers a call with its arguments; a live one would send them to the whole room.
class("ChatRoom", Behaviour)

ChatRoom.KEPT_LINES = 50

local ACCEPTED = 500

local instance

-- One room lasts for the whole run, since the client keeps every socket that an OrviaSocket has made.
function ChatRoom.Enter()
    if not instance then
        local object = Ludo.GameObject.Instantiate(Ludo.Resources.Load("Prefabs/Lasting/ChatRoom", Ludo.GameObject))
        object:KeepAcrossScenes()
        instance = object:GetComponent(LuaComponent).luaClassObject
    end
    instance.lines = instance.lines or {
        { name = Texts.Get("Name.Role02"), words = Texts.Get("Chat.Welcome") },
        { name = Texts.Get("Name.Role09"), words = Texts.Get("Chat.Letter") .. (Save2DB.announceUrl or "") },
    }
    return instance
end

function ChatRoom.Leave()
    if not instance or instance.component.IsDestroyed then return end
    instance.lines = nil
    instance.socket:Disconnect()
end

function ChatRoom:Awake()
    self.socket, self.sequence, self.state = self.component:GetComponent(OrviaSocket), 0, "Offline"
end

function ChatRoom:Join()
    -- The title can be passed without a version check, and then no server is known.
    if self.state ~= "Offline" or not Save2DB.chatUrl then return end
    if self.url ~= Save2DB.chatUrl then self.socket:CreateSocket(Save2DB.chatUrl) end
    self.url = Save2DB.chatUrl
    self:SetState("Connecting")
    self.socket:Connect()
end

function ChatRoom:Say(words)
    self.sequence = self.sequence + 1
    local line = Json.Encode { id = Account.id, name = Texts.Get("Chat.Me"), words = words }
    self.socket:Send("ChatService", "say", line, self.sequence)
end

function ChatRoom:SetState(state)
    self.state = state
    if self.page then self.page:ShowState() end
end

-- The socket calls these three, by the names in ChatRoom.prefab.

function ChatRoom:OnConnect(isConnected)
    self:SetState(isConnected and "Online" or "Offline")
end

function ChatRoom:OnDisconnect()
    self:SetState("Offline")
end

local function read(json)
    local said = Json.Decode(json)
    assert(type(said.name) == "string" and type(said.words) == "string")
    return { name = said.name, words = said.words, isMine = said.id == Account.id }
end

function ChatRoom:OnReply(code, result)
    local isLine, line = pcall(read, result)
    if code ~= ACCEPTED or not isLine or not self.lines then return end

    table.insert(self.lines, line)
    if #self.lines > ChatRoom.KEPT_LINES then table.remove(self.lines, 1) end
    if self.page then self.page:ShowNewLine(line) end
end
